using Zorv.Game.Progress.UitlPlayerPrefabs;

namespace Zorv.Game.Services.Device;

// The privacy half of the device bridge's game side: the consent the privacy gate waits for.
public sealed partial class SystemUtils
{
    /// <summary>Stored as the text "1" once the player has accepted the privacy terms; never removed.</summary>
    public const string PrivacyKey = "privacy";

    public static bool HasConsent => PlayerPrefs.HasKey(PrivacyKey);

    /// <summary>Asks the device for consent; on accept the consent is stored first, then <paramref name="accepted"/> runs.</summary>
    public void ShowPrivacy(Action accepted) => AndroidUtils.ShowPrivacy(() =>
    {
        OnPrivacySuc();
        accepted();
    });

    public void OnPrivacySuc()
    {
        PlayerPrefs.SetString(PrivacyKey, "1");
        PlayerPrefs.Flush();
    }
}
