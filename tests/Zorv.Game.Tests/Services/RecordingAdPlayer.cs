/*
 * Stands in for a real advert player by appending the name of the called method to Calls, so a
 * test can check both the order of calls and, through Count, how often one came. Nothing is loaded
 * or shown, and the id given to ShowRewardAD is not kept.
 */
using Zorv.Game.Services.Sdk;

namespace Zorv.Game.Tests.Services;

/// <summary>An advert player that records what the facade asks of it and answers loads as told.</summary>
public sealed class RecordingAdPlayer : IADPlayer
{
    public readonly List<string> Calls = [];
    /// <summary>
    /// Returned by LoadRewardAD as it stands at the time of the call, so set it before the load.
    /// </summary>
    public bool RewardReadyAtOnce;

    public int Count(string call) => Calls.FindAll(c => c == call).Count;

    public void Init(bool showSplash) => Calls.Add(showSplash ? "Init(splash)" : "Init");
    public bool LoadRewardAD()
    {
        Calls.Add("LoadRewardAD");
        return RewardReadyAtOnce;
    }
    public void ShowRewardAD(int id) => Calls.Add("ShowRewardAD");
    public void CheckRewardAD() => Calls.Add("CheckRewardAD");
    public void LoadFullScreenAD() => Calls.Add("LoadFullScreenAD");
    public void ShowFullScreenAD() => Calls.Add("ShowFullScreenAD");
    public void ShowSplash() => Calls.Add("ShowSplash");
}
