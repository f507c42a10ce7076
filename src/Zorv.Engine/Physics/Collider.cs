using Jitter2.Collision.Shapes;

namespace Zorv.Engine;

/// <summary>
/// A collision volume on its object: layer, tag and name come from the object. Under a <see cref="Rigidbody"/>
/// (on this object or a parent) it becomes one of that body's shapes; otherwise it is static level geometry
/// that follows its object when the object is moved. A trigger takes part in no collision, only in
/// trigger notices (<see cref="ITriggerListener"/>) and, unless a query ignores triggers, in queries.
/// </summary>
public abstract class Collider : Component, IIndexedItem
{
    static int _nextId;

    Vector3 _center;
    bool _isTrigger;

    internal readonly int Id = Interlocked.Increment(ref _nextId);
    internal PhysicsWorld? World;
    internal PhysicsBody? Body;
    internal RigidBodyShape? Shape;
    int _triggerIndex = -1;
    /// <summary>The world keeping this switched-off collider's body and shape for when it comes back.</summary>
    internal PhysicsWorld? ParkedIn;

    int IIndexedItem.ListIndex { get => _triggerIndex; set => _triggerIndex = value; }

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; Rebuild(); }
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Rebuild();
        }
    }

    /// <summary>The body this collider belongs to, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => World is null ? null : Body?.Owner;
    public int Layer => GameObject.Layer;
    public string Tag => GameObject.Tag;

    /// <summary>The world-space box around the volume (empty while the collider is off).</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (Shape is null || World is null) return (Vector3.Zero, Vector3.Zero);
            var box = Shape.WorldBoundingBox;
            return (box.Min.ToN(), box.Max.ToN());
        }
    }

    /// <summary>The volume's centre in world space.</summary>
    public Vector3 WorldCenter => GameObject.TransformPoint(_center);

    /// <summary>The physics shape for this collider at the object's current world scale, centred on its origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Turn of the library shape inside the object's frame.</summary>
    internal virtual Quaternion ShapeTurn => Quaternion.Identity;

    /// <summary>Volume used to share a body's mass among its colliders.</summary>
    internal abstract float Volume(Vector3 scale);

    protected override void OnEnable() => Engine.Physics.AddCollider(this);

    protected override void OnDisable() => World?.Parking.DisableCollider(this);

    protected override void OnDestroy() => ParkedIn?.Parking.ForgetParked(this);

    /// <summary>Builds the shape again after a size or scale change, or for the body that now owns it.</summary>
    internal void Rebuild()
    {
        // A parked shape no longer fits: it is built anew when the collider comes back.
        ParkedIn?.Parking.ForgetParked(this);
        if (World is null) return;
        var world = World;
        world.RemoveCollider(this);
        world.AddCollider(this);
    }
}
