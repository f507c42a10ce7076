/*
 * Builds engines, boxes and 5 kg crates for the physics tests; the engine is made first, as the
 * objects are created without being handed one.
 */
using System.Numerics;

namespace Zorv.Engine.Tests.Physics;

/// <summary>Small scene builders shared by the physics tests.</summary>
internal static class PhysicsFixture
{
    public static GameEngine NewEngine() => new(seed: 1) { RethrowExceptions = true };

    public static GameObject Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    /// <summary>
    /// Centred at -0.5 with a height of 1, the floor has its top face at y = 0.
    /// </summary>
    public static GameObject Floor() => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    public static Rigidbody Crate(string name, Vector3 position, float size = 0.5f, bool kinematic = false)
    {
        var obj = Box(name, position, new Vector3(size));
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = 5f;
        body.IsKinematic = kinematic;
        return body;
    }

    /// <summary>
    /// Rounding up gives even a short time one frame: 0.01 s is 0.6 frames and becomes 1.
    /// </summary>
    public static void StepSeconds(this GameEngine engine, float seconds) => engine.StepFrames((int)MathF.Ceiling(seconds * 60f));
}
