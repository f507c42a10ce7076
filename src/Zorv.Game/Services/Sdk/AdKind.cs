namespace Zorv.Game.Services.Sdk;

/// <summary>The two kinds of advert: one the player starts for a reward, and one shown between levels.</summary>
public enum AdKind
{
    Rewarded,
    FullScreen,
}
