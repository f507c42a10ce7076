namespace Zorv.Engine;

/// <summary>A notice gathered during a step and delivered after it.</summary>
internal readonly record struct PhysicsNotice(PhysicsNoticeKind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);

internal enum PhysicsNoticeKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
}
