namespace Zorv.Game.Services.Device;

/// <summary>Receives the host's answer to the consent dialog on the object "unionSdkCallback".</summary>
public sealed class PrivacyCallback : Component
{
    public void onPrivacyAccept() => AndroidUtils.OnPrivacySuc();

    /// <summary>A refusal changes nothing: the gate keeps waiting.</summary>
    public void onPrivacyReject() { }
}
