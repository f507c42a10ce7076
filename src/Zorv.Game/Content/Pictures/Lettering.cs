namespace Zorv.Game.Content.Pictures;

/// <summary>
/// One lettering picture: its name under the lettering folder, the English words it shows, its colour, and the
/// Chinese words of its Chinese painting for the pictures a screen shows in both languages.
/// </summary>
public readonly record struct Lettering(string Name, string Words, LetteringTone Tone, string? Chinese = null);
