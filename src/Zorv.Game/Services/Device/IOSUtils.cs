namespace Zorv.Game.Services.Device;

/// <summary>The receiving end of a consent answer from an iOS host.</summary>
public static class IOSUtils
{
    public static Action? onPrivacySuc { get; set; }

    public static void OnPrivacySuc()
    {
        var pending = onPrivacySuc;
        onPrivacySuc = null;
        pending?.Invoke();
    }
}
