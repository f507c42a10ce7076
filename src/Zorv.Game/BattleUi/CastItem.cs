/*
 * Shows a wind-up over one enemy. Show binds the bar to the enemy and fills it, then Update moves
 * it and drains it until it hides itself. The enemy's death destroys it, through a listener held
 * from Awake to OnDestroy.
 */
using Zorv.Engine.UI;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;

namespace Zorv.Game.BattleUi;

/// <summary>A wind-up bar over an enemy about to throw, explode or heal: it empties over the wind-up and goes with its enemy.</summary>
public sealed class CastItem : ScreenFollower
{
    public Image[] icons = [];
    public Image? imgIcon;
    public Image? imgTime;
    public GameObject? m_Go;
    public GameObject? goHead;
    public float timer, maxTimer;
    public GameObject? m_EnemyGo;

    /// <summary>
    /// Kept in a field so that OnDestroy removes the same delegate that Awake added.
    /// </summary>
    BattleDispatcher.OnActionHandler? _enemyDie;

    /// <summary>
    /// The head is preferred, with the enemy's own object as fallback.
    /// </summary>
    protected override GameObject? Followed => goHead ?? m_Go;

    protected override void Awake()
    {
        _enemyDie = EnemyDie;
        BattleDispatcher.Instance.AddEventListener(BattleEvents.EnemyDie, _enemyDie);
    }

    protected override void OnDestroy()
    {
        if (_enemyDie is not null) BattleDispatcher.Instance.RemoveEventListener(BattleEvents.EnemyDie, _enemyDie);
    }

    public void Show(CastArgs args)
    {
        m_Go = m_EnemyGo = args.m_EnemyGo;
        goHead = args.m_HeadGo;
        int icon = args.m_EnemyType switch { EnemyType.Boom => 0, EnemyType.Grenade => 1, EnemyType.YiLiao => 2, _ => -1 };
        // An enemy type without its own icon gives -1 and shows the first one.
        for (int i = 0; i < icons.Length; i++) icons[i].GameObject.SetActive(icon < 0 ? i == 0 : i == icon);
        timer = maxTimer = args.m_CastTime;
        if (imgTime is not null) imgTime.FillAmount = 1f;
        // Placed at once, so the bar does not wait for the next Update to reach its enemy.
        Follow();
    }

    protected override void Update()
    {
        Follow();
        timer -= Time.DeltaTime;
        // With a cast of 2 s, the fill is 0.75 after 0.5 s. A zero cast time shows an empty bar
        // instead of dividing by zero.
        if (imgTime is not null) imgTime.FillAmount = maxTimer > 0f ? Math.Max(0f, timer / maxTimer) : 0f;
        if (timer < 0f) GameObject.SetActive(false);
    }

    void EnemyDie(object? payload)
    {
        // The null check keeps a bar without an enemy from matching a death that names no object.
        if (payload is EnemyDieArgs args && args.m_DieGo is not null && args.m_DieGo == m_EnemyGo) GameObject.Destroy(GameObject);
    }
}
