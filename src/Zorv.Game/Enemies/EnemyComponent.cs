using Zorv.Engine.Animation;
using Zorv.Game.Enemies.States;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;

namespace Zorv.Game.Enemies;

/// <summary>
/// The controller on every enemy of a battle: takes its health and attack from the level, works through the
/// command queue of its slot with the AI states, attacks the player the way its kind does, takes hits by
/// body part, and at death falls as a ragdoll, throws off its loose parts and tells the battle.
/// </summary>
public sealed partial class EnemyComponent : Component, IDamage
{
    /// <summary>The head bone's name: a hit on it is a head shot.</summary>
    public const string HeadBoneName = "Bip001 Head";
    /// <summary>The child of the first loose part that is the visible gun.</summary>
    public const string GunName = "Gun";

    public bool isWanding;
    public EnemyType m_EnemyType;
    public EnemyState m_EnemyState;
    public State? CurrentState;
    public int obstructionMask;
    public GameObject? CameraTrigger;
    /// <summary>The node the enemy's world marker hangs on; removed at death, and the marker with it.</summary>
    public GameObject? m_LocationComponent;
    public NavAgent m_NavMeshAgent = null!;
    public Animator m_Animator = null!;
    public Rigidbody[] m_Rigidbodys = [];
    public Collider[] m_Collider = [];
    public GameObject Bip001_Head = null!;
    public Rigidbody[] otherRigigdbody = [];
    public float CastTime = 1f;
    public float m_ShootTime = 0.3f;
    public float m_ShootAniTime = 0.2f;
    public float m_CrouchShootTime = 0.3f;
    public float m_CrouchShootAniTime = 0.3f;
    public GameObject? m_ThrowvGrenade;
    public decimal HP;
    public decimal Attack = 1m;
    public float EnemyAttackCD;
    public float EnemyAttackRangeValue;
    public float EnemyMoveCD;
    public float EnemyMoveRangeValue;
    public float movecd;
    public decimal MaxHP;
    public RoleTeam team = RoleTeam.AI;
    public Vector3 beAttackedPos;
    public GameObject? beAttackedTrans;
    public readonly List<string> cmds = [];
    public readonly List<string> points = [];
    public IReadOnlyList<GameObject> m_All_PathPoints = [];
    public readonly List<GameObject> m_NextPath = [];
    public MovePoint[] m_MovePoint = [];
    public GameObject? m_AttackTarget;
    public GameObject? m_AttackTargetHead;
    public FreeMovePoint? m_FreeMovePoint;
    public bool isDied;
    public bool isDamage;
    public string cmds_str = "";
    public string point_str = "";
    public string wanderpoint_str = "";
    public int OnRoundIndex;
    /// <summary>True while the player stands at a stop (despite the name); enemies attack only then.</summary>
    public bool mPlayerMoving;
    public float lastWandingTime;
    public List<EnemyComponent> m_AllEnemyList = [];
    public GameObject? zhiliaoEffect;
    public float lastCheckHPTime;

    public Ragdoll? m_Ragdoll;
    public AniEventComponent? m_AniEventComponent;

    BattleDispatcher.OnActionHandler? _onPlayerMove, _onPlayerDie;
    bool _hasSlot;

    /// <summary>True while the player lies dead: the enemy's AI stands still until a revive.</summary>
    public bool IsFrozen { get; private set; }
    /// <summary>A runner's own behaviour drives it instead of the AI states.</summary>
    internal bool RunnerDriven;

    /// <summary>The enemy has orders: the battle handed it its slot (an enemy standing in a preview has none).</summary>
    public bool HasSlot => _hasSlot;

    protected override void Awake()
    {
        _onPlayerMove = OnPlayerMove;
        _onPlayerDie = OnPlayerDie;
        BattleDispatcher.Instance.AddEventListener(BattleEvents.PlayerMove, _onPlayerMove);
        BattleDispatcher.Instance.AddEventListener(BattleEvents.PlayerDie, _onPlayerDie);
    }

    protected override void OnDestroy()
    {
        if (_onPlayerMove is not null) BattleDispatcher.Instance.RemoveEventListener(BattleEvents.PlayerMove, _onPlayerMove);
        if (_onPlayerDie is not null) BattleDispatcher.Instance.RemoveEventListener(BattleEvents.PlayerDie, _onPlayerDie);
    }

    /// <summary>The battle hands the enemy its slot right after creating it, before its first frame.</summary>
    public void Init(EnemySlot slot)
    {
        _hasSlot = true;
        cmds_str = slot.cmds_str;
        point_str = slot.point_str;
        wanderpoint_str = slot.wanderpoint_str;
        m_All_PathPoints = slot.m_All_PathPoints;
        m_AttackTarget = slot.m_AttackTarget;
        m_AttackTargetHead = slot.m_AttackTargetHead;
        OnRoundIndex = slot.OnRoundIndex;
        EnemyAttackCD = slot.EnemyAttackCD;
        EnemyAttackRangeValue = slot.EnemyAttackRangeValue;
        EnemyMoveCD = slot.EnemyMoveCD;
        EnemyMoveRangeValue = slot.EnemyMoveRangeValue;
        m_FreeMovePoint = slot.m_FreeMovePoint;
        m_AllEnemyList = slot.m_AllEnemyList;
        m_AllEnemyList.Add(this);
    }

    protected override void Start()
    {
        UIDispatcher.Instance.Dispatch(UIEvents.ShowEnemyIcon, m_EnemyType);
        if (!_hasSlot) return;
        var info = LevelModel.Instance.GetEnemyInfo(m_EnemyType);
        Attack = info.Damage;
        HP = MaxHP = info.HP;
        if (MaxHP <= 0m)
        {
            // The wound test divides by it; the data check keeps level formulas positive.
            Log.Error($"{Name}: the level gives {m_EnemyType} health {MaxHP}; it takes 1");
            HP = MaxHP = 1m;
        }
        SetInfo();
        NextCmd();
        if (m_EnemyType == EnemyType.HandGun && otherRigigdbody.Length > 0)
            otherRigigdbody[0].GameObject.Find(GunName)?.SetActive(true);
        // The first state was entered with the agent and the animator already: entering it a second time
        // would make a first wander take (and hold) two points.
        cmds_str = "";
        point_str = "";
        if (cmds.Count > 0)
        {
            isWanding = cmds[^1] == "5";
            SetMoveCD();
        }
    }

    protected override void Update()
    {
        if (isDied || m_AttackTarget is null) return;
        CurrentState?.OnUpdate();
    }

    void OnPlayerMove(object? payload)
    {
        if (payload is bool walking) mPlayerMoving = !walking;
    }

    void OnPlayerDie(object? payload)
    {
        // A dead enemy stays switched off whatever the player does.
        if (isDied || payload is not bool died) return;
        IsFrozen = died;
        if (!RunnerDriven) Enabled = !died;
    }
}
