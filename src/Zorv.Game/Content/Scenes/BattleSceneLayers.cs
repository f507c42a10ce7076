namespace Zorv.Game.Content.Scenes;

/// <summary>
/// The layers battle scenery sits on. Solid level geometry is on the default layer; glass has a layer of its
/// own so line-of-sight masks can see through it while shots still break it; door triggers ignore rays.
/// </summary>
public static class BattleSceneLayers
{
    public const int Level = Layers.Default;
    public const int Glass = 8;
    public const int Trigger = Layers.IgnoreRaycast;

    public static void Define() => Layers.Define(Glass, "Glass");
}
