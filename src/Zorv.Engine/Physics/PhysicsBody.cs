using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zorv.Engine;

/// <summary>
/// One body of the physics library and the colliders that give it shape: either the body of a
/// <see cref="Rigidbody"/> or a static body holding one level collider.
/// </summary>
internal sealed class PhysicsBody
{
    const float StaticFriction = 0.6f;

    static int _nextIndex;

    readonly List<RigidBodyShape> _shapeBuffer = [];

    public PhysicsBody(World world, Rigidbody? owner)
    {
        Jitter = world.CreateRigidBody();
        Owner = owner;
        Index = Interlocked.Increment(ref _nextIndex);
        if (owner is not null) return;
        Jitter.MotionType = MotionType.Static;
        // Level geometry grips: bodies land and stop instead of skating.
        Jitter.Friction = StaticFriction;
    }

    public RigidBody Jitter { get; }
    public Rigidbody? Owner { get; }
    /// <summary>A number unique to this body, used to key pairs of bodies.</summary>
    public int Index { get; }
    public List<Collider> Colliders { get; } = [];
    /// <summary>Centre of mass in the owner object's frame (world units, owner's axes).</summary>
    public Vector3 CenterOfMass { get; private set; }
    /// <summary>For a static body: the collider's transform version and scale the body was last placed with.</summary>
    public int SyncedVersion = int.MinValue;
    /// <summary>A static collider whose object has been moved since it was placed: it counts as moving for triggers.</summary>
    public bool HasMoved;
    public Vector3 BuiltScale;
    /// <summary>Colliders of a rigid body parked with it, not yet back in play.</summary>
    public int ParkedColliders;
    /// <summary>A parked collider left the body for good: its shapes must be built again.</summary>
    public bool ShapesStale;

    /// <summary>Places a static collider's body at its object's pose (shapes are centred on the body).</summary>
    public void PlaceStatic(Collider collider)
    {
        var obj = collider.GameObject;
        Jitter.Position = collider.WorldCenter.ToJ();
        Jitter.Orientation = (obj.Rotation * collider.ShapeTurn).ToJ();
        if (SyncedVersion != int.MinValue) HasMoved = true;
        SyncedVersion = obj.TransformVersion;
    }

    /// <summary>True for bodies that can move into a trigger: rigid bodies and static colliders moved by script.</summary>
    public bool CanMove => Owner is not null || HasMoved;

    /// <summary>Builds a rigid body's shapes from its colliders, with the centre of mass at the body origin.</summary>
    public void RebuildShapes(Dictionary<ulong, Collider> shapeMap)
    {
        var owner = Owner!.GameObject;
        var inverse = Quaternion.Inverse(owner.Rotation);
        var ownerPosition = owner.Position;

        Vector3 weighted = Vector3.Zero;
        float totalVolume = 0f;
        foreach (var collider in Colliders)
        {
            if (collider.IsTrigger) continue;
            float volume = MathF.Max(collider.Volume(collider.GameObject.LossyScale), 1e-6f);
            weighted += Vector3.Transform(collider.WorldCenter - ownerPosition, inverse) * volume;
            totalVolume += volume;
        }
        ShapesStale = false;
        CenterOfMass = totalVolume > 0f ? weighted / totalVolume : Vector3.Zero;

        RemoveShapes(shapeMap);
        _shapeBuffer.Clear();
        foreach (var collider in Colliders)
        {
            var obj = collider.GameObject;
            var baseShape = collider.CreateShape(obj.LossyScale);
            var offset = Vector3.Transform(collider.WorldCenter - ownerPosition, inverse) - CenterOfMass;
            var turn = inverse * obj.Rotation * collider.ShapeTurn;
            RigidBodyShape shape = offset.LengthSquared() < 1e-12f && MathX.Angle(turn, Quaternion.Identity) < 1e-3f
                ? baseShape
                : new TransformedShape(baseShape, offset.ToJ(), JMatrix.CreateFromQuaternion(turn.ToJ()));
            collider.Shape = shape;
            shapeMap[shape.ShapeId] = collider;
            _shapeBuffer.Add(shape);
        }
        if (_shapeBuffer.Count > 0) Jitter.AddShapes(_shapeBuffer, MassInertiaUpdateMode.Preserve);
        _shapeBuffer.Clear();
    }

    /// <summary>Takes every shape off the body and out of the shape map.</summary>
    public void RemoveShapes(Dictionary<ulong, Collider> shapeMap)
    {
        foreach (var collider in Colliders)
        {
            if (collider.Shape is null) continue;
            shapeMap.Remove(collider.Shape.ShapeId);
            collider.Shape = null;
        }
        if (Jitter.Shapes.Count > 0) Jitter.ClearShapes(MassInertiaUpdateMode.Preserve);
    }
}
