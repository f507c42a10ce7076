using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Pools;

namespace Zorv.Game.BattleUi;

/// <summary>The small health bar over a hit enemy, from the pool; the killing hit sends it back.</summary>
public sealed class HPChangeItem : ScreenFollower
{
    public GameObject? damageGo;
    public Image? imgLaterHP;
    public float later = 1f;

    protected override GameObject? Followed => damageGo;

    /// <summary>Follows the hit enemy's head; answers false when the hit killed it and the bar went back.</summary>
    public bool UpdateHP(DamageArgs args)
    {
        damageGo = args.m_DamagerHead ?? args.m_Damager;
        if (args.m_CurrentHP <= 0m)
        {
            later = 0f;
            if (imgLaterHP is not null) imgLaterHP.FillAmount = 0f;
            damageGo = null;
            PoolManager.Instance.HideObject(GameObject);
            return false;
        }
        later = args.m_MaxHP > 0m ? (float)(args.m_CurrentHP / args.m_MaxHP) : 0f;
        if (imgLaterHP is not null) imgLaterHP.FillAmount = later;
        Follow();
        return true;
    }

    protected override void Update() => Follow();
}
