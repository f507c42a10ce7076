namespace Zorv.Engine;

/// <summary>Marks the ear of the scene (normally on the player's camera); the latest enabled one is heard from.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => Engine.Audio.Listener = this;

    protected override void OnDisable()
    {
        if (Engine.Audio.Listener == this) Engine.Audio.Listener = null;
    }
}
