namespace Zorv.Game.Content.Props;

/// <summary>A trigger volume that tells its event object (a door) when the player walks into it.</summary>
public sealed class TriggerComponent : Component, ITriggerListener
{
    public const string PlayerTag = "Player";

    readonly List<IEventReceiver> _receivers = [];

    public GameObject? m_EventGO;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Tag != PlayerTag || !GameObject.IsAlive(m_EventGO)) return;
        _receivers.Clear();
        m_EventGO!.GetComponents(_receivers);
        for (int i = 0; i < _receivers.Count; i++) _receivers[i].OnEvent();
    }
}
