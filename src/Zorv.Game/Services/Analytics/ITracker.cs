namespace Zorv.Game.Services.Analytics;

/// <summary>One analytics service the SDK manager hands every forwarded event name to.</summary>
public interface ITracker
{
    void Init();
    void CallEvent(string _eventName);
    void OnAppStart();
    void OnAppPause();
}
