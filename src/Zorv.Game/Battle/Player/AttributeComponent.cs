using System.Globalization;
using Zorv.Game.Framework.Events;
using Zorv.Game.Tables;

namespace Zorv.Game.Battle.Player;

/// <summary>
/// The player's innate bonuses in a battle: health regained on kills and on lucky hits, and the damage
/// multiplier window; innate attributes of the table "AttributeData.txt" are applied by their ID.
/// </summary>
public sealed class AttributeComponent : Component
{
    const string MissingRow = "没有这个 ID:";

    public RoleComponent? m_RoleComponent;
    public AttributeData? m_AttributeData;
    public readonly Dictionary<int, Action<string>> InnateTypeBindAction = [];
    public decimal m_PlayerAttack;
    public decimal m_Final_Attack;
    public decimal m_Add_Attack = 1m;
    public float ShootHeadAddCoins = 1f;
    public int KillEnemyAddHP;
    public int HitEnenmyAddHP;
    public int HitAddHP_Range;
    public float m_Multiply_3_Timer = 2f;
    /// <summary>A multiplier of the attack: 1 from the start, so a window opened in the first seconds cannot zero the attack.</summary>
    public decimal m_Multiply_Damage = 1m;
    public decimal m_DanCi_Multiply;

    BattleDispatcher.OnActionHandler? _enemyDie, _hitEnemy;

    protected override void Awake()
    {
        m_AttributeData = GameTables.Current.Attributes;
        Action<string>[] handlers =
        [
            Innate_Add_Attack, Innate_ChangeShotHeadMult, Innate_Add_MagazineSize, Innate_Decrease_RoadTime,
            Innate_ShootHead_Coins, Innate_KillEnemyAddHP, Innate_HitEnemyRange, Innate_Multiply_Damage,
        ];
        for (int i = 0; i < handlers.Length; i++) InnateTypeBindAction[i] = handlers[i];
        BattleDispatcher.Instance.AddEventListener(BattleEvents.EnemyDie, _enemyDie = EnemyDie);
        BattleDispatcher.Instance.AddEventListener(BattleEvents.HitEnemy, _hitEnemy = HitEnemy);
    }

    protected override void OnDestroy()
    {
        BattleDispatcher.Instance.RemoveEventListener(BattleEvents.EnemyDie, _enemyDie!);
        BattleDispatcher.Instance.RemoveEventListener(BattleEvents.HitEnemy, _hitEnemy!);
    }

    public void SetPlayerInfo(RoleComponent roleComponent)
    {
        ShootHeadAddCoins = 1f;
        KillEnemyAddHP = 0;
        m_RoleComponent = roleComponent;
        m_PlayerAttack = m_Final_Attack = roleComponent.FinaAttack;
    }

    protected override void Update()
    {
        m_Multiply_3_Timer -= Time.DeltaTime;
        if (m_Multiply_3_Timer > 0f) return;
        m_Multiply_Damage = 1m;
        AttackChange();
    }

    /// <summary>Holds the player's final attack to the attack of the bonuses, multiplied while a window is open.</summary>
    public void AttackChange()
    {
        if (m_RoleComponent is not { } role) return;
        role.FinaAttack = m_Multiply_3_Timer <= 0f ? m_Final_Attack : m_Final_Attack * m_Multiply_Damage;
    }

    void HitEnemy(object? payload)
    {
        int draw = Engine.Random.Range(1, 101);
        if (HitAddHP_Range >= draw) m_RoleComponent?.HuiFuHP(HitEnenmyAddHP);
    }

    void EnemyDie(object? payload) => m_RoleComponent?.HuiFuHP(KillEnemyAddHP);

    /// <summary>Applies the attribute row with this ID; an unknown ID is logged and changes nothing.</summary>
    public void GetInnateByID(object id)
    {
        string key = Convert.ToString(id, CultureInfo.InvariantCulture) ?? "";
        if (m_AttributeData is not { } data || !data.HasKey(key))
        {
            Log.Error(MissingRow + key);
            return;
        }
        if (InnateTypeBindAction.TryGetValue(data.GetAttributeType(key), out var handler)) handler(data.GetAttributeValue(key));
    }

    public void Innate_Add_Attack(string value)
    {
        m_Add_Attack += Decimal(value);
        m_Final_Attack = m_PlayerAttack * m_Add_Attack;
    }

    public void Innate_ChangeShotHeadMult(string value)
    {
        if (m_RoleComponent is not null) m_RoleComponent.ShootHeadMultiple += Decimal(value);
    }

    public void Innate_Add_MagazineSize(string value) => m_RoleComponent?.Add_MagazineSize(Int(value));

    /// <summary>Read and nothing more: no reload time is shortened by it.</summary>
    public void Innate_Decrease_RoadTime(string value) => _ = Float(value);

    public void Innate_ShootHead_Coins(string value) => ShootHeadAddCoins += Float(value);

    public void Innate_KillEnemyAddHP(string value)
    {
        KillEnemyAddHP += Int(value);
        m_Multiply_3_Timer = 3f;
        m_Multiply_Damage += m_DanCi_Multiply;
        AttackChange();
    }

    public void Innate_HitEnemyRange(string value) => HitAddHP_Range = (int)(Float(value) * 100f);

    public void Innate_Multiply_Damage(string value) => m_DanCi_Multiply += Decimal(value);

    static decimal Decimal(string value) => decimal.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture);
    static int Int(string value) => int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture);
    static float Float(string value) => float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture);
}
