using System.Globalization;

namespace Zorv.Game.Services.Device;

/// <summary>
/// The desktop program as device host: no motor to vibrate (logged instead), the language of the user's
/// culture, and the consent dialog drawn in the game's own interface.
/// </summary>
public sealed class DesktopDeviceHost : IDeviceHost
{
    public void PlayVibrate(long[] pattern, int repeat)
    {
        // Every shot vibrates: the line is only built when it will be written.
        if (Log.IsEnabled(LogLevel.Debug)) Log.Debug($"vibrate: pattern [{string.Join(", ", pattern)}], repeat {repeat}");
    }

    public string? GetSystemLanguage()
    {
        var culture = CultureInfo.CurrentUICulture;
        // The invariant culture (no language set in the environment) names no language.
        return culture.Equals(CultureInfo.InvariantCulture) ? null : culture.TwoLetterISOLanguageName;
    }

    /// <summary>Opens the consent dialog, a screen of the game; the set-up installs it, as screens lie above the device bridge.</summary>
    public static Action? ConsentDialog { get; set; }

    public void ShowPrivacy()
    {
        if (ConsentDialog is null) Log.Warning("no consent dialog is installed: the privacy gate waits");
        ConsentDialog?.Invoke();
    }
}
