namespace Zorv.Game.Services.Sdk;

/// <summary>What the advert facade asks of an advert player; the player reports back through <see cref="AdUtils"/>.</summary>
public interface IADPlayer
{
    void Init(bool showSplash);
    /// <summary>Starts loading a rewarded advert; true when one is ready at once.</summary>
    bool LoadRewardAD();
    void ShowRewardAD(int id);
    /// <summary>The periodic readiness check of the rewarded advert.</summary>
    void CheckRewardAD();
    void LoadFullScreenAD();
    void ShowFullScreenAD();
    void ShowSplash();
}
