using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Zorv.Engine;

/// <summary>
/// Trigger and collision notices of one physics world: gathered during a step (collisions as the library
/// reports contacts) and delivered to the listeners on both objects after it, a failing listener reported.
/// </summary>
internal sealed class CollisionNotices
{
    readonly GameEngine _engine;
    readonly Dictionary<ulong, Collider> _shapes;
    readonly HashSet<(ulong, ulong)> _collisionKeys = [];
    readonly List<PhysicsNotice> _notices = [];
    readonly List<PhysicsNotice> _delivering = [];
    readonly List<Component> _listenerScratch = [];
    // The step's new contacts with their pair of shape ids: the library reports them in an order that changes
    // from process to process, so they are heard in the order of their shapes instead.
    readonly List<((ulong, ulong) Key, PhysicsNotice Notice)> _contacts = [];
    static readonly Comparison<((ulong, ulong) Key, PhysicsNotice Notice)> ByShapes = (a, b) => a.Key.CompareTo(b.Key);

    public CollisionNotices(GameEngine engine, Dictionary<ulong, Collider> shapes)
    {
        _engine = engine;
        _shapes = shapes;
        OnBeginCollide = RecordContact;
    }

    /// <summary>Cached, so subscribing a body allocates nothing.</summary>
    public Action<Arbiter> OnBeginCollide { get; }

    public void Add(in PhysicsNotice notice) => _notices.Add(notice);

    /// <summary>Before a step: a pair of shapes is reported once per step.</summary>
    public void BeginStep() => _collisionKeys.Clear();

    /// <summary>After the library's step: its new contacts join the notices, ordered by their shapes.</summary>
    public void EndStep()
    {
        if (_contacts.Count == 0) return;
        _contacts.Sort(ByShapes);
        foreach (var (_, notice) in _contacts) _notices.Add(notice);
        _contacts.Clear();
    }

    // Runs inside the step: only records the contact; listeners hear of it after the step.
    void RecordContact(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = (data.Key.Key1, data.Key.Key2);
        if (!_collisionKeys.Add(key)) return;
        if (!_shapes.TryGetValue(data.Key.Key1, out var a) || !_shapes.TryGetValue(data.Key.Key2, out var b)) return;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        Vector3 point, normal;
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
        {
            point = body1.Position.ToN() + data.Contact0.RelativePosition1.ToN();
            normal = data.Contact0.Normal.ToN();
        }
        else
        {
            point = (a.WorldCenter + b.WorldCenter) * 0.5f;
            normal = Vector3.Normalize(b.WorldCenter - a.WorldCenter);
        }
        // Contact order follows shape ids; the notice keeps the collider order of the arbiter's bodies.
        if (a.Body?.Jitter != body1) (a, b) = (b, a);
        _contacts.Add((key, new PhysicsNotice(PhysicsNoticeKind.CollisionEnter, a, b, point, normal, (body1.Velocity - body2.Velocity).ToN())));
    }

    public void Deliver()
    {
        if (_notices.Count == 0) return;
        _delivering.Clear();
        _delivering.AddRange(_notices);
        _notices.Clear();
        foreach (var notice in _delivering)
        {
            switch (notice.Kind)
            {
                case PhysicsNoticeKind.TriggerEnter:
                case PhysicsNoticeKind.TriggerExit:
                    bool enter = notice.Kind == PhysicsNoticeKind.TriggerEnter;
                    NotifyTrigger(notice.A, notice.B, enter);
                    NotifyTrigger(notice.B, notice.A, enter);
                    break;
                default:
                    NotifyCollision(notice.A, new Collision(notice.B, notice.Point, notice.Normal, notice.RelativeVelocity));
                    NotifyCollision(notice.B, new Collision(notice.A, notice.Point, -notice.Normal, -notice.RelativeVelocity));
                    break;
            }
        }
        _delivering.Clear();
    }

    void NotifyTrigger(Collider self, Collider other, bool enter)
    {
        if (self.IsDestroyed || other.IsDestroyed) return;
        GatherListeners(self);
        foreach (var component in _listenerScratch)
        {
            if (!component.IsActiveAndEnabled || component is not ITriggerListener listener) continue;
            try
            {
                if (enter) listener.OnTriggerEnter(other);
                else listener.OnTriggerExit(other);
            }
            catch (Exception e) when (!_engine.RethrowExceptions)
            {
                _engine.ReportException(component, e);
            }
        }
        _listenerScratch.Clear();
    }

    void NotifyCollision(Collider self, Collision collision)
    {
        if (self.IsDestroyed || collision.Collider.IsDestroyed) return;
        GatherListeners(self);
        foreach (var component in _listenerScratch)
        {
            if (!component.IsActiveAndEnabled || component is not ICollisionListener listener) continue;
            try
            {
                listener.OnCollisionEnter(collision);
            }
            catch (Exception e) when (!_engine.RethrowExceptions)
            {
                _engine.ReportException(component, e);
            }
        }
        _listenerScratch.Clear();
    }

    /// <summary>The components on a collider's object and, when it differs, on its rigid body's object.</summary>
    void GatherListeners(Collider collider)
    {
        _listenerScratch.Clear();
        var obj = collider.GameObject;
        _listenerScratch.AddRange(obj.Components);
        var owner = collider.AttachedRigidbody;
        if (owner is not null && owner.GameObject != obj) _listenerScratch.AddRange(owner.GameObject.Components);
    }
}
