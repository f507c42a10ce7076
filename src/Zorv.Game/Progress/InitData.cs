using Zorv.Game.Tables;

namespace Zorv.Game.Progress;

/// <summary>The start-up table and the offline-earnings formula taken from it.</summary>
public sealed class InitData
{
    public const string InitKey = "0";

    /// <summary>The start-up table of the game's tables.</summary>
    public static InitConfigData InitCondig => GameTables.Current.InitConfig;

    public readonly string offline_Math;
    public readonly MathfArgs offline_MathfArgs = new();

    public InitData()
    {
        offline_Math = FormulaCell.Parse(InitCondig.GetOffline(InitKey), offline_MathfArgs, $"{InitConfigData.File}, row {InitKey}, column Offline");
    }

    /// <summary>Offline coins per second for the next level to be played.</summary>
    public float GetOfflineRewardForSce() =>
        MathModel.Instance.GetValue(offline_Math, offline_MathfArgs, LevelModel.Instance.CurrentLevel + 1, 1);
}
