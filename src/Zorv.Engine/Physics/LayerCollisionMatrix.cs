/*
 * Keeps one 32-bit mask per layer, where bit b of entry a says whether a and b collide.
 */
namespace Zorv.Engine;

/// <summary>Which pairs of the 32 layers collide (and raise trigger notices); all pairs do at first.</summary>
public sealed class LayerCollisionMatrix
{
    readonly uint[] _collides = new uint[Zorv.Engine.Layers.Count];

    public LayerCollisionMatrix() => Array.Fill(_collides, uint.MaxValue);

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            // Both masks change, so argument order does not matter: ignoring (2, 5) clears bit 5
            // of entry 2 and bit 2 of entry 5.
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }
        else
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
    }

    /// <summary>
    /// A negative layer casts to a huge uint, so out-of-range layers answer false here instead of
    /// throwing.
    /// </summary>
    public bool Collides(int a, int b) => (uint)a < Zorv.Engine.Layers.Count && (uint)b < Zorv.Engine.Layers.Count && (_collides[a] & (1u << b)) != 0;

    static void Check(int layer)
    {
        if ((uint)layer >= Zorv.Engine.Layers.Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
    }
}
