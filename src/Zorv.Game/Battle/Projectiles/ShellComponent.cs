namespace Zorv.Game.Battle.Projectiles;

/// <summary>An ejected shell: it clinks when it lands.</summary>
public sealed class ShellComponent : Component, ICollisionListener
{
    const string LandSound = "Shell";

    public void OnCollisionEnter(Collision collision) => Services.Audio.AudioManger.Instance.PlayEffectSound(LandSound, GameObject);
}
