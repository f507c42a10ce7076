using System.Globalization;
using Zorv.Engine.Synthesis;

namespace Zorv.Game.Content.Sounds;

/// <summary>
/// How to make one clip: the resource path it is loaded by ("Audio/UiClick", "BGM/bgm0"), its length and
/// channels (known without making it), the parameters it is made from (part of its cache key) and the
/// making itself.
/// </summary>
internal sealed record SoundRecipe(string Path, float Seconds, int Channels, string Parameters, Func<string, AudioClip> Build)
{
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public int FrameCount => Signal.FramesFor(Seconds);

    /// <summary>A mono effect drawn into a fresh signal of the given length.</summary>
    public static SoundRecipe Effect(string name, float seconds, Func<Signal, Signal> build, object? parameters = null) =>
        new("Audio/" + name, seconds, 1, Describe(parameters), n => build(new Signal(seconds)).ToClip(n));

    public static SoundRecipe Music(string name, MusicStyle style) =>
        new("BGM/" + name, style.Length, 2, Describe(style), n => MusicComposer.Compose(n, style));

    // Parameter records print their members in the current culture; a key must not change with the locale.
    static string Describe(object? parameters)
    {
        if (parameters is null) return "";
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            return parameters.ToString() ?? "";
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
