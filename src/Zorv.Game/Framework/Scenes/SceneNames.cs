namespace Zorv.Game.Framework.Scenes;

/// <summary>The scenes of the boot flow, in build-list order: the start-up scene must be the third.</summary>
public static class SceneNames
{
    public const string PrivacyGate = "PrivacyGate";
    public const string MainMenu = "MainMenu";
    public const string StartUp = "StartUp";
    public const int StartUpBuildIndex = 2;
}
