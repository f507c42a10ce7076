/*
 * Reads the daily and main task table through the lookups inherited from BaseData, choosing the
 * int or text one to suit the column's kind in Columns. The column names appear once in that list
 * and again in the getters, so the two must be kept in step.
 */
using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>Daily and main tasks; a task's ID is its row position.</summary>
public sealed class TaskData(TableFile table) : BaseData(table)
{
    public const string File = "TaskData.txt";


    /// <summary>Every column the game reads, with the kind its cells must parse as.</summary>
    public static readonly (string Column, CellKind Kind)[] Columns =
    [
        ("ID", CellKind.Int),
        ("TaskDay", CellKind.Int),
        ("TaskType", CellKind.Int),
        ("TaskDes", CellKind.Text),
        ("TaskDesEng", CellKind.Text),
        ("CompletedNum", CellKind.Text),
        ("RewardType", CellKind.Int),
        ("RewardNum", CellKind.Text),
        ("TaskStar", CellKind.Int),
    ];

    public int GetID(string key) => GetInt(key, "ID");
    public int GetTaskDay(string key) => GetInt(key, "TaskDay");
    public int GetTaskType(string key) => GetInt(key, "TaskType");
    public string GetTaskDes(string key) => GetText(key, "TaskDes");
    /// <summary>
    /// Reads its own column with no fallback to TaskDes, so choosing between the two descriptions
    /// is up to the caller.
    /// </summary>
    public string GetTaskDesEng(string key) => GetText(key, "TaskDesEng");
    public string GetCompletedNum(string key) => GetText(key, "CompletedNum");
    public int GetRewardType(string key) => GetInt(key, "RewardType");
    public string GetRewardNum(string key) => GetText(key, "RewardNum");
    public int GetTaskStar(string key) => GetInt(key, "TaskStar");
}
