/*
 * Checks, for each shipped weapon as the player holds it, that the hand meshes surround the grips
 * and the arms run back toward the viewer. It compares vertex bounds with grip positions, both in
 * the weapon body's space, so no frame needs stepping. Sleeved weapons and one-handed ones leave
 * the test early, since they have no fingers or no second hand to measure.
 */
using Zorv.Game.Content.Rigs;
using Zorv.Game.Content.Weapons;

namespace Zorv.Game.Tests.Content.Actors;

[Collection(GameStateCollection.Name)]
public class ViewHandsTests
{
    /// <summary>
    /// Bounds of the hand's mesh in its parent's space. Only the local position is added, so the
    /// result holds for a hand node without rotation or scale of its own.
    /// </summary>
    static (Vector3 Min, Vector3 Max) BoundsOf(GameObject hand)
    {
        // Min starts at the largest value and max at the smallest, so the first vertex sets both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in hand.GetComponent<Zorv.Engine.Rendering.MeshRenderer>()!.Mesh!.Positions)
        {
            min = Vector3.Min(min, p + hand.LocalPosition);
            max = Vector3.Max(max, p + hand.LocalPosition);
        }
        return (min, max);
    }

    [Theory]
    [MemberData(nameof(ShippedWeapons.Names), MemberType = typeof(ShippedWeapons))]
    public void Each_weapon_is_held_by_hands_wrapped_round_its_grips(string name)
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var settings = ShippedWeapons.Named(name);
        var body = HeldWeapon.Build(settings).Find($"{HeldWeapon.MoveNode}/{HeldWeapon.ModelNode}/{WeaponBones.Body}")!;
        var kind = settings.Kind;
        var shape = WeaponMeshCache.Get(kind, 0).Shape;
        var (min, max) = BoundsOf(body.Find(WeaponBones.HandR)!);
        var grip = body.Find(WeaponBones.HandR)!.LocalPosition;
        if (kind.SleevesForearm)
        {
            // The gauntlet is the hand: only a sleeve shows, behind its cuff.
            Assert.True(max.Z < grip.Z - 0.1f, $"{name}: something of the hand reaches {max.Z:0.000} in front of the gauntlet's cuff");
            return;
        }
        // Fingers on the far side and in front, the back of the hand on the near side, the arm running back.
        float width = GripFit.Upright(WeaponMeshCache.Get(kind, 0).Body, shape.GripHand).HalfWidth;
        // The mesh must pass the grip's surface on both sides, not merely touch its centre: with a
        // half-width of 0.02, it has to reach beyond 0.02 left and right.
        Assert.True(min.X < grip.X - width && max.X > grip.X + width, $"{name}: the main hand spans x {min.X:0.000}..{max.X:0.000} round a grip at {grip.X:0.000}");
        Assert.True(max.Z > grip.Z + 0.02f && min.Z < grip.Z - 0.2f, $"{name}: the main hand spans z {min.Z:0.000}..{max.Z:0.000}");
        bool twoHanded = shape.SupportHand is not null;
        // The left hand node exists exactly when the weapon's shape names a support point.
        Assert.Equal(twoHanded, body.Find(WeaponBones.HandL) is not null);
        if (!twoHanded) return;
        var support = body.Find(WeaponBones.HandL)!.LocalPosition;
        var (sMin, sMax) = BoundsOf(body.Find(WeaponBones.HandL)!);
        Assert.True(sMin.X < support.X - 0.01f && sMax.X > support.X + 0.01f, $"{name}: the support hand spans x {sMin.X:0.000}..{sMax.X:0.000} round {support.X:0.000}");
        Assert.True(sMin.Z < support.Z - 0.2f, $"{name}: the support arm does not run back to the elbow");
    }
}
