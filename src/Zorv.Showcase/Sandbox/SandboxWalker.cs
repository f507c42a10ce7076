using Zorv.Game.Content.Rigs;

namespace Zorv.Showcase.Sandbox;

/// <summary>
/// A yard humanoid: its navigation agent walks it round the walls and the glass to the point it is sent to,
/// where it waits (until first sent, it patrols between two points); the walk and idle clips follow its
/// speed. Shot or caught in a blast, it drops as a ragdoll and the agent lets go of it.
/// </summary>
internal sealed class SandboxWalker : Component
{
    const float WalkSpeed = 1.7f, MovingSpeed = 0.2f;

    Vector3 _patrolA, _patrolB;
    Vector3 _destination;
    bool _walking;
    bool _patrolling = true;
    bool _sent;
    float _pause;

    public HumanoidRig Rig { get; private set; } = null!;
    public Ragdoll Ragdoll { get; private set; } = null!;
    public NavAgent Agent { get; private set; } = null!;
    public bool IsDown => Ragdoll.IsLimp;

    public void Setup(HumanoidRig rig, Ragdoll ragdoll, Vector3 patrolA, Vector3 patrolB)
    {
        Rig = rig;
        Ragdoll = ragdoll;
        Agent = GameObject.AddComponent<NavAgent>();
        Agent.Speed = WalkSpeed;
        Agent.Acceleration = 6f;
        Agent.AngularSpeed = 420f;
        Agent.StoppingDistance = 0.2f;
        Agent.Radius = 0.35f;
        _patrolA = patrolA;
        _patrolB = patrolB;
        _destination = patrolB;
        _pause = Engine.Random.Range(0f, 1.5f);
    }

    public void SendTo(Vector3 point)
    {
        if (IsDown) return;
        _destination = point;
        _patrolling = false;
        _pause = 0f;
        _sent = false;
    }

    /// <summary>Goes limp and takes the blow at a point.</summary>
    public void Knock(Vector3 impulse, Vector3 point)
    {
        if (!IsDown)
        {
            Agent.Enabled = false;
            Rig.Animator.Enabled = false;
            Ragdoll.GoLimp();
        }
        Rigidbody? nearest = null;
        float best = float.MaxValue;
        foreach (var body in Ragdoll.Bodies)
        {
            float d = Vector3.DistanceSquared(body.WorldCenterOfMass, point);
            if (d < best) { best = d; nearest = body; }
        }
        nearest?.AddImpulseAtPosition(impulse, point);
    }

    protected override void Update()
    {
        if (IsDown) return;
        if (_pause > 0f)
        {
            _pause -= Time.DeltaTime;
            SetWalking(false);
            return;
        }
        // A destination set before the bake finished waits inside the agent; set it once.
        if (!_sent) _sent = Agent.SetDestination(_destination);
        SetWalking(Agent.Velocity.LengthSquared() > MovingSpeed * MovingSpeed);
        if (_sent && Agent.HasArrived && _patrolling)
        {
            // Rest a moment at each patrol point, then head for the other.
            _pause = 2f;
            _destination = Vector3.DistanceSquared(_destination, _patrolB) < 0.01f ? _patrolA : _patrolB;
            _sent = false;
        }
    }

    void SetWalking(bool walking)
    {
        if (walking == _walking) return;
        _walking = walking;
        Rig.Animator.SetTrigger(walking ? "Move" : "Idle");
    }
}
