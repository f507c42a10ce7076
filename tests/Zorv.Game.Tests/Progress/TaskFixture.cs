using System.Text;

namespace Zorv.Game.Tests.Progress;

/// <summary>A task table: rows 0–4 daily (watch a video, finish 2 dailies, kill 10, two head-shot tasks), the rest not daily.</summary>
public static class TaskFixture
{
    static readonly (int Day, int Kind, int Target)[] Daily = [(0, 3, 1), (0, 11, 2), (0, 1, 10), (0, 2, 5), (0, 2, 50)];

    public static string Rows(int count)
    {
        var text = new StringBuilder();
        for (int i = 0; i < count; i++)
        {
            var (day, kind, target) = i < Daily.Length ? Daily[i] : (1, 1, 100);
            text.Append($"[{i}]\nID={i}\nTaskDay={day}\nTaskType={kind}\nTaskDes=任务{i}\nTaskDesEng=Task {i}\n");
            text.Append($"CompletedNum={target}\nRewardType=0\nRewardNum=100\nTaskStar=1\n");
        }
        return text.ToString();
    }
}
