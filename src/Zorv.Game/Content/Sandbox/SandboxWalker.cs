using Zorv.Engine.Animation;
using Zorv.Game.Content.Rigs;

namespace Zorv.Game.Content.Sandbox;

/// <summary>
/// A yard humanoid: walks to the point it is sent to (or between its two patrol points), turning to its
/// walking direction, and drops as a ragdoll when it is shot or caught in a blast.
/// </summary>
internal sealed class SandboxWalker : Component
{
    const float Speed = 1.7f, TurnRate = 8f, StopDistance = 0.25f;

    Vector3 _patrolA, _patrolB;
    Vector3 _destination;
    bool _walking;
    float _pause;

    public HumanoidRig Rig { get; private set; } = null!;
    public Ragdoll Ragdoll { get; private set; } = null!;
    public bool IsDown => Ragdoll.IsLimp;

    public void Setup(HumanoidRig rig, Ragdoll ragdoll, Vector3 patrolA, Vector3 patrolB)
    {
        Rig = rig;
        Ragdoll = ragdoll;
        _patrolA = patrolA;
        _patrolB = patrolB;
        _destination = patrolB;
        _pause = Engine.Random.Range(0f, 1.5f);
    }

    public void SendTo(Vector3 point)
    {
        if (IsDown) return;
        _destination = point;
        _pause = 0f;
    }

    /// <summary>Goes limp and takes the blow at a point.</summary>
    public void Knock(Vector3 impulse, Vector3 point)
    {
        if (!IsDown)
        {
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
        var position = GameObject.Position;
        var to = _destination - position;
        to.Y = 0f;
        float distance = to.Length();
        if (distance <= StopDistance)
        {
            // Arrived: rest a moment, then head for the other patrol point.
            _pause = 2f;
            _destination = Vector3.DistanceSquared(_destination, _patrolB) < 0.01f ? _patrolA : _patrolB;
            SetWalking(false);
            return;
        }
        var direction = to / distance;
        var facing = MathX.LookRotation(direction, Vector3.UnitY);
        GameObject.Rotation = Quaternion.Slerp(GameObject.Rotation, facing, Math.Min(1f, TurnRate * Time.DeltaTime));
        // Step only roughly the way it faces, so turns read as turns rather than sliding.
        float alignment = Math.Max(0f, Vector3.Dot(GameObject.Forward, direction));
        GameObject.Position = position + direction * Math.Min(distance, Speed * alignment * Time.DeltaTime);
        SetWalking(true);
    }

    void SetWalking(bool walking)
    {
        if (walking == _walking) return;
        _walking = walking;
        Rig.Animator.SetTrigger(walking ? "Move" : "Idle");
    }
}
