using Zorv.Game.Services.Device;

namespace Zorv.Game.Tests.Framework;

/// <summary>A device host that records what the game asked of it.</summary>
public sealed class RecordingDeviceHost : IDeviceHost
{
    public List<string> Calls { get; } = [];
    public string? Language { get; set; }

    public void PlayVibrate(long[] pattern, int repeat) => Calls.Add($"PlayVibrate [{string.Join(",", pattern)}] {repeat}");

    public string? GetSystemLanguage()
    {
        Calls.Add("GetSystemLanguage");
        return Language;
    }

    public void ShowPrivacy() => Calls.Add("showPrivacy");
}
