/*
 * Gives typed access to the timed task table by passing the caller's row key and a fixed column
 * name to the lookups inherited from BaseData. A getter's column name and its int or text lookup
 * must agree with the entry in Columns, so a renamed or retyped column has to change in both
 * places.
 */
using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>Timed tasks; a task's ID is its row position.</summary>
public sealed class RewardTaskData(TableFile table) : BaseData(table)
{
    public const string File = "RewardTaskData.txt";


    /// <summary>Every column the game reads, with the kind its cells must parse as.</summary>
    public static readonly (string Column, CellKind Kind)[] Columns =
    [
        ("ID", CellKind.Int),
        ("TaskDes", CellKind.Text),
        ("TaskStar", CellKind.Int),
        ("CompletedNum", CellKind.Text),
        ("RewardType", CellKind.Int),
        ("RewardNum", CellKind.Text),
        ("TaskDay", CellKind.Int),
        ("TaskType", CellKind.Int),
    ];

    public int GetID(string key) => GetInt(key, "ID");
    public string GetTaskDes(string key) => GetText(key, "TaskDes");
    public int GetTaskStar(string key) => GetInt(key, "TaskStar");
    /// <summary>
    /// Amounts here and in RewardNum are handed out as text, so turning them into numbers is left
    /// to the caller.
    /// </summary>
    public string GetCompletedNum(string key) => GetText(key, "CompletedNum");
    public int GetRewardType(string key) => GetInt(key, "RewardType");
    public string GetRewardNum(string key) => GetText(key, "RewardNum");
    public int GetTaskDay(string key) => GetInt(key, "TaskDay");
    public int GetTaskType(string key) => GetInt(key, "TaskType");
}
