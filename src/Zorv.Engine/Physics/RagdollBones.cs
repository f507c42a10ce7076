namespace Zorv.Engine;

/// <summary>The bones a ragdoll is built on. Hands and feet are optional: without them a forearm or shin is
/// as long as the bone above it.</summary>
public sealed class RagdollBones
{
    public required GameObject Hips { get; init; }
    public required GameObject Chest { get; init; }
    public required GameObject Head { get; init; }
    public required GameObject UpperArmLeft { get; init; }
    public required GameObject LowerArmLeft { get; init; }
    public required GameObject UpperArmRight { get; init; }
    public required GameObject LowerArmRight { get; init; }
    public required GameObject UpperLegLeft { get; init; }
    public required GameObject LowerLegLeft { get; init; }
    public required GameObject UpperLegRight { get; init; }
    public required GameObject LowerLegRight { get; init; }
    public GameObject? HandLeft { get; init; }
    public GameObject? HandRight { get; init; }
    public GameObject? FootLeft { get; init; }
    public GameObject? FootRight { get; init; }
}
