namespace Zorv.Game.Services.Device;

/// <summary>
/// The app that hosts the game on a device: vibration, the system language and the privacy consent dialog.
/// The desktop program is one host; tests record the calls with another.
/// </summary>
public interface IDeviceHost
{
    /// <summary>A vibration pattern of milliseconds (wait, vibrate, ...) and the index to repeat from (-1: once).</summary>
    void PlayVibrate(long[] pattern, int repeat);

    /// <summary>The device's language code ("en", "zh"...), or null when unknown.</summary>
    string? GetSystemLanguage();

    /// <summary>
    /// Shows the consent dialog. The answer comes later as "onPrivacyAccept" or "onPrivacyReject" on the
    /// <see cref="PrivacyCallback"/> of the object "unionSdkCallback".
    /// </summary>
    void ShowPrivacy();
}
