using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>Level layouts keyed by level index.</summary>
public sealed class MapData(TableFile table) : BaseData(table)
{
    public const string File = "MapData.txt";


    // Bounds of a row's numbers (data/README.md lists them): generous for authoring, small enough that nothing
    // reading a row allocates or spawns absurdly. Point, waypoint and wander indices must also exist in the scene.
    /// <summary>Rounds of a level.</summary>
    public const int MaxRounds = 20;
    /// <summary>Enemy slots of a round: the ";" items of its AI_CMD.</summary>
    public const int MaxSlots = 16;
    /// <summary>Commands of one slot, and so the movement paths it may give.</summary>
    public const int MaxCommands = 16;
    /// <summary>Points of one movement path, and wander points of one slot.</summary>
    public const int MaxPathPoints = 32;
    /// <summary>A round's EnemyNum: the kills that clear it.</summary>
    public const int MaxKills = 200;
    /// <summary>PathID and EndPoint, which are read as signed numbers.</summary>
    public const int MaxIndex = 9999;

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
