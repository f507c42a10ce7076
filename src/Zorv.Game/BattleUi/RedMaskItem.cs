namespace Zorv.Game.BattleUi;

/// <summary>The warning over a grenade flying at the player.</summary>
public sealed class RedMaskItem : ScreenFollower
{
    public GameObject? goHead;

    protected override GameObject? Followed => goHead;

    public void Show(GameObject? grenade)
    {
        goHead = grenade;
        Follow();
    }

    protected override void Update() => Follow();
}
