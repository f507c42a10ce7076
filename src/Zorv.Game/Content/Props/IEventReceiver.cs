namespace Zorv.Game.Content.Props;

/// <summary>Something a trigger volume sets going when the player walks in (a door).</summary>
public interface IEventReceiver
{
    void OnEvent();
}
