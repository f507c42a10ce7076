using System.Globalization;
using Zorv.Game.Boot;

namespace Zorv.Game.Services.Device;

/// <summary>
/// The desktop program as device host: no motor to vibrate (logged instead), the language of the user's
/// culture, and the consent dialog drawn in the game's own interface.
/// </summary>
public sealed class DesktopDeviceHost : IDeviceHost
{
    public void PlayVibrate(long[] pattern, int repeat) =>
        Log.Debug($"vibrate: pattern [{string.Join(", ", pattern)}], repeat {repeat}");

    public string? GetSystemLanguage()
    {
        var culture = CultureInfo.CurrentUICulture;
        // The invariant culture (no language set in the environment) names no language.
        return culture.Equals(CultureInfo.InvariantCulture) ? null : culture.TwoLetterISOLanguageName;
    }

    public void ShowPrivacy() => PrivacyView.Offer();
}
