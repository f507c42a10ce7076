using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>Level layouts keyed by level index.</summary>
public sealed class MapData(TableFile table) : BaseData(table)
{
    public const string File = "MapData.txt";


    /// <summary>Every column the game reads, with the kind its cells must parse as.</summary>
    public static readonly (string Column, CellKind Kind)[] Columns =
    [
        ("MapID", CellKind.Text),
        ("PathID", CellKind.Int),
        ("Rounds", CellKind.Int),
        ("EndPoint", CellKind.Int),
        ("Boom", CellKind.Text),
        ("PlayerMovePoints", CellKind.Text),
        ("EnemyNum", CellKind.Text),
        ("AI_CMD", CellKind.Text),
        ("AI_Point", CellKind.Text),
        ("AI_IsReplenish", CellKind.Text),
        ("AI_SpawnBoomEnemy", CellKind.Text),
    ];

    public string GetMapID(string key) => GetText(key, "MapID");
    public int GetPathID(string key) => GetInt(key, "PathID");
    public int GetRounds(string key) => GetInt(key, "Rounds");
    public int GetEndPoint(string key) => GetInt(key, "EndPoint");
    public string GetBoom(string key) => GetText(key, "Boom");
    public string GetPlayerMovePoints(string key) => GetText(key, "PlayerMovePoints");
    public string GetEnemyNum(string key) => GetText(key, "EnemyNum");
    public string GetAI_CMD(string key) => GetText(key, "AI_CMD");
    public string GetAI_Point(string key) => GetText(key, "AI_Point");
    public string GetAI_IsReplenish(string key) => GetText(key, "AI_IsReplenish");
    public string GetAI_SpawnBoomEnemy(string key) => GetText(key, "AI_SpawnBoomEnemy");

    /// <summary>The one column a row may lack: its absence reads as empty text.</summary>
    public string GetAI_FreePoint(string key) => HasCell(key, "AI_FreePoint") ? GetText(key, "AI_FreePoint") : "";
}
