namespace Zorv.Game.Services.Sdk;

/// <summary>A player without adverts: it claims a rewarded advert is always ready and never shows or pays one.</summary>
public sealed class EmptyAdPlayer : IADPlayer
{
    public void Init(bool showSplash) { }
    public bool LoadRewardAD() => true;
    public void ShowRewardAD(int id) { }
    public void CheckRewardAD() { }
    public void LoadFullScreenAD() { }
    public void ShowFullScreenAD() { }
    public void ShowSplash() { }
}
