namespace Zorv.Game.Services.Device;

/// <summary>Receives an iOS host's answer to the consent dialog.</summary>
public sealed class IosPrivacyCallback : Component
{
    public void onPrivacyAccept() => IOSUtils.OnPrivacySuc();

    public void onPrivacyReject() { }
}
