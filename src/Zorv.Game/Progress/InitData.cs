using Zorv.Game.Tables;

namespace Zorv.Game.Progress;

/// <summary>The start-up table and the offline-earnings formula taken from it.</summary>
public sealed class InitData
{
    public const string InitKey = "0";

    static InitConfigData? _initConfig;

    /// <summary>The start-up table, read on first need when no game manager has read it yet.</summary>
    public static InitConfigData InitCondig => _initConfig ??= new InitConfigData();

    public readonly string offline_Math;
    public readonly MathfArgs offline_MathfArgs = new();

    public InitData()
    {
        _initConfig = new InitConfigData();
        offline_Math = FormulaCell.Parse(_initConfig.GetOffline(InitKey), offline_MathfArgs, $"{InitConfigData.File}, row {InitKey}, column Offline");
    }

    /// <summary>Forgets the table so the next use reads it again (a new data folder).</summary>
    internal static void Reset() => _initConfig = null;

    /// <summary>Offline coins per second for the next level to be played.</summary>
    public float GetOfflineRewardForSce() =>
        MathModel.Instance.GetValue(offline_Math, offline_MathfArgs, LevelModel.Instance.CurrentLevel + 1, 1);
}
