namespace Zorv.Game.Content.Pictures;

/// <summary>One lettering picture: its name under the lettering folder, the English words it shows, its colour.</summary>
public readonly record struct Lettering(string Name, string Words, LetteringTone Tone);
