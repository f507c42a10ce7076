using System.Globalization;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Progress.UitlPlayerPrefabs;

namespace Zorv.Game.Progress;

/// <summary>One elite kind of the enemy catalogue and how often its introduction icon was shown.</summary>
public sealed class Enemy(int id)
{
    public readonly int ID = id;
    public string EnemyName = "";
    public string EnemyDes = "";
    public int FristLevel;
    public EnemyType EEnemyType;
    public int ShowTime = PlayerPrefs.GetInt(ShowTimeKey(id), 0);

    static string ShowTimeKey(int id) => "Enemy_ShowTime" + id.ToString(CultureInfo.InvariantCulture);

    public void AddShowTime()
    {
        ShowTime++;
        PlayerPrefs.SetInt(ShowTimeKey(ID), ShowTime);
    }
}
