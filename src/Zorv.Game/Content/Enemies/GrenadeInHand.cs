using Zorv.Engine.Animation;
using Zorv.Game.Content.Rigs;

namespace Zorv.Game.Content.Enemies;

/// <summary>
/// The grenadier's grenade in his fist: it leaves the hand at the throw's release (the thrown one is the
/// projectile) and a fresh one is back in the hand once the follow-through has ended. A fallen grenadier
/// stays empty-handed.
/// </summary>
internal sealed class GrenadeInHand : Component, IAnimationEventHandler
{
    /// <summary>From the release to the end of the throw, when the fist is back at the belt height.</summary>
    public const float RefillAfter = 0.45f;

    GameObject _grenade = null!;
    Animator _animator = null!;
    float _emptyFor;

    public static void Attach(GameObject root, GameObject grenade, Animator animator)
    {
        var hand = root.AddComponent<GrenadeInHand>();
        hand._grenade = grenade;
        hand._animator = animator;
    }

    public bool Holding => _grenade.ActiveSelf;

    void IAnimationEventHandler.OnAnimationEvent(string name)
    {
        if (name != HumanoidClips.ReleaseEvent) return;
        _grenade.SetActive(false);
        _emptyFor = RefillAfter;
    }

    protected override void Update()
    {
        if (_grenade.ActiveSelf || !_animator.Enabled) return;
        _emptyFor -= Time.DeltaTime;
        if (_emptyFor <= 0f) _grenade.SetActive(true);
    }
}
