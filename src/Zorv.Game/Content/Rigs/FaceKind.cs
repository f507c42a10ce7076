namespace Zorv.Game.Content.Rigs;

/// <summary>The face under the headgear: eyes, brows and mouth always, and one mark of its own.</summary>
public enum FaceKind
{
    Plain,
    Moustache,
    Beard,
    Shades,
    Glasses,
    EyePatch,
}
