using Zorv.Game.Progress;

namespace Zorv.Game.Tests.Framework;

/// <summary>For tests about something else: a player who has been through the tutorial.</summary>
public static class Tutorial
{
    /// <summary>Every tutorial step a screen sets, marked done (step 6 no screen sets stays as it is).</summary>
    public static void MarkDone()
    {
        foreach (int step in (ReadOnlySpan<int>)[1, 2, 3, 4, 5, 7]) PlayerModel.Instance.UpdateGuide(step);
    }
}
