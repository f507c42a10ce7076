/*
 * Awake records the full health, copies the weapon list, wires the weapons and subscribes to the
 * battle events; Start wires again, arms the weapons the battle names and only then reports back
 * to it. From there CurrentWeapon is the shared state: the event handlers act on it, and
 * UseTryWeapon replaces it. ApplyDamage announces a death through the dispatcher, and the
 * PlayerDie handler answers that event as well as the later revive.
 */
using Zorv.Game.Framework.Combat;
using Zorv.Game.Battle.Camera;
using Zorv.Game.Battle.Movement;
using Zorv.Game.Battle.Weapons;
using Zorv.Game.Progress;
using Zorv.Game.Framework.Events;
using Zorv.Game.Services.Audio;

namespace Zorv.Game.Battle.Player;

/// <summary>
/// The player's body in a battle: health, attack and side; the weapons carried (the battle weapon and this
/// battle's trial weapon); the battle screen's input relayed to the weapon in hand; damage, death and revive.
/// </summary>
public sealed partial class RoleComponent : Component, IDamage
{
    const string DieSound = "PlayerDie";

    public decimal HP = 20m;
    public decimal MaxHP;
    public decimal RoleAttack;
    public RoleTeam team = RoleTeam.Player;
    public decimal FinaAttack;
    public decimal floatFinalAttack;
    public decimal ShootHeadMultiple;
    public IPlayerBattle? m_BattleManager;
    public readonly List<WeaponBehaviour> weaponList = [];
    /// <summary>
    /// Working copy of weaponList made in Awake; weapons added to weaponList later are not wired or
    /// armed.
    /// </summary>
    public List<WeaponBehaviour> weaponEquipped = [];
    public WeaponBehaviour? TestAuto;
    public int currentWeapon;
    public WeaponBehaviour? CurrentWeapon;
    public WeaponBehaviour? TryWeaponBehaviour;
    /// <summary>
    /// Must be set before Start, since Arm looks the trial weapon up by it.
    /// </summary>
    public int TryWeaponID;
    /// <summary>The player's camera, from which the weapons shoot.</summary>
    public Zorv.Engine.Rendering.Camera? mainCamera;

    CameraAnimations? _cameraAnimations;

    protected override void Awake()
    {
        ShootHeadMultiple = 2m;
        // The starting health becomes the maximum, so a different HP has to be set before Awake
        // runs.
        MaxHP = HP;
        weaponEquipped = [.. weaponList];
        _cameraAnimations = GetComponent<CameraAnimations>();
        Wire();
        AddHandlers();
    }

    /// <summary>Every carried weapon gets the player's camera effects, movement, camera and this player.</summary>
    void Wire()
    {
        var controller = GetComponent<MoveComponent>();
        // A controller that is already set is kept.
        if (_cameraAnimations is not null) _cameraAnimations.controller ??= controller;
        foreach (var weapon in weaponEquipped)
        {
            if (!GameObject.IsAlive(weapon.GameObject)) continue;
            weapon.cameraAnimations = _cameraAnimations;
            weapon.controller = controller;
            weapon.mainCamera = mainCamera;
            weapon.m_RoleComponent = this;
        }
    }

    /// <summary>
    /// Remembered by Arm so that ReCountFinalDamage can work out the trial weapon's attack later.
    /// </summary>
    int _tryWeaponLevel = 1;

    protected override void Start()
    {
        // The movement may have been added after the template was built.
        Wire();
        // Without a battle nothing is armed and CurrentWeapon stays null.
        if (m_BattleManager is not { } battle) return;
        Arm(battle.currentWeaponid, battle.m_TryWeaponLevel, battle.m_TryWeaponSkin);
        // Comes after Arm because the receiver may read FinaAttack, which Arm sets in its last
        // step.
        battle.SetPlayerInfo(this);
    }

    /// <summary>Arms the battle weapon and the trial weapon (at its level and skin), and lets go of every other weapon object.</summary>
    public void Arm(int battleWeaponId, int tryWeaponLevel, int tryWeaponSkin)
    {
        var equipment = EquipmentModel.Instance;
        var state = GameManagerState.Instance;
        currentWeapon = battleWeaponId;
        _tryWeaponLevel = tryWeaponLevel;
        var weapon = equipment.GetWeaponByID(currentWeapon) ?? throw new InvalidOperationException($"the weapon table has no weapon {currentWeapon}");
        // The choice is saved as the player's weapon only when no temporary weapon is in use.
        if (equipment.TempWeapon is null) PlayerModel.Instance.SavePlayerWeapon(weapon.ID);
        var trial = equipment.GetWeaponByID(TryWeaponID);
        foreach (var carried in weaponEquipped)
        {
            // Weapon objects are matched to table rows by object name. The battle weapon is tested
            // first, so if both rows share a name, TryWeaponBehaviour stays null and UseTryWeapon
            // reuses the weapon in hand.
            string name = carried.GameObject.Name;
            if (name == weapon.EquipmentName)
            {
                ArmBattleWeapon(carried, weapon, state);
                StartRoutine(carried.SelectWeapon());
                CurrentWeapon = carried;
            }
            else if (trial is not null && name == trial.EquipmentName)
            {
                // The trial level goes into the row before Init receives it.
                trial.UpdateTrySome(tryWeaponLevel);
                carried.Init(trial, true);
                carried.SetSkin(tryWeaponSkin);
                TryWeaponBehaviour = carried;
            }
            else GameObject.Destroy(carried.GameObject);
        }
        if (CurrentWeapon is null) throw new InvalidOperationException($"the player carries no weapon object named '{weapon.EquipmentName}'");
        if (CurrentWeapon.fireMode == FireMode.Auto) UIDispatcher.Instance.Dispatch(UIEvents.WeaponFireAuto);
        if (TestAuto is not null) GameObject.Destroy(TestAuto.GameObject);
        // Needs the weapon initialised above: a RoleAttack of 5 and a WeaponAttack of 12 give 17.
        FinaAttack = RoleAttack + CurrentWeapon.WeaponAttack;
    }

    /// <summary>
    /// The first matching flag decides the skin. The game-to-game trial is used up here by clearing
    /// its flag, but it stays set when isUseAdWeapon wins.
    /// </summary>
    static void ArmBattleWeapon(WeaponBehaviour carried, Weapon weapon, GameManagerState state)
    {
        if (state.isUseAdWeapon)
        {
            carried.Init(weapon, true);
            carried.SetSkin(weapon.TrySelectSkinID);
        }
        else if (state.gameToGameTryAdWeapon)
        {
            carried.Init(weapon, true);
            carried.SetSkin(state.gameToGameTryWeaponSkin);
            state.gameToGameTryAdWeapon = false;
        }
        else carried.Init(weapon, false);
    }

    public void ApplyDamage(decimal damage, GameObject? owner, Vector3 attackerPos, Vector3 beAttackedPos, GameObject? beAttackedTrans,
        DamageType dt, bool isTracking, RoleTeam roleTeam)
    {
        // Hits from the player's own side do nothing, nor do hits after death, so one death is not
        // announced twice.
        if (roleTeam == team || HP <= 0m) return;
        HP -= damage;
        if (HP <= 0m)
        {
            // Health stops at zero while the event keeps the full damage: 5 HP hit for 8 reports a
            // damage of 8 and a current health of 0.
            HP = 0m;
            BattleDispatcher.Instance.Dispatch(BattleEvents.PlayerDie, EventBoxes.True);
        }
        UIDispatcher.Instance.Dispatch(UIEvents.HPChange, new DamageArgs
        {
            m_IsPlayer = true,
            m_IsShootHead = false,
            m_Damage = damage,
            m_DamagePos = GameObject.Position,
            m_Attacker = owner,
            m_Damager = GameObject,
            m_MaxHP = MaxHP,
            m_CurrentHP = HP,
        });
    }

    public void CameraTracking() { }

    /// <summary>Switches to the trial weapon (after a revive, or when a trial is taken).</summary>
    public void UseTryWeapon(object? payload)
    {
        // Ends routines still running on this component, such as the weapon selection started by
        // Arm, before a new selection starts.
        StopAllRoutines();
        var trial = TryWeaponBehaviour;
        if (trial is null && CurrentWeapon is { } current && EquipmentModel.Instance.GetWeaponByID(TryWeaponID) is { } same)
        {
            // The trial weapon is the battle weapon itself: the one object carries on with the trial statistics.
            current.Init(same, true);
            // TryWeaponBehaviour is left null, so a later call initialises this same object again.
            trial = current;
        }
        if (trial is null) return;
        // The old weapon is hidden, not destroyed; the comparison keeps a reused weapon from
        // hiding itself.
        if (CurrentWeapon is not null && CurrentWeapon != trial) CurrentWeapon.GameObject.SetActive(false);
        CurrentWeapon = trial;
        StartRoutine(trial.SelectWeapon());
        ReCountFinalDamage();
    }

    public void ReCountFinalDamage()
    {
        // With no table row for the trial weapon, the attack stays as it was.
        if (EquipmentModel.Instance.GetWeaponByID(TryWeaponID) is not { } trial) return;
        FinaAttack = floatFinalAttack = RoleAttack + trial.GetFinalAttack(_tryWeaponLevel);
    }

    /// <summary>
    /// Healing stops at the maximum: 18 of 20 plus 5 gives 20.
    /// </summary>
    public void HuiFuHP(int addNum) => HP = Math.Min(MaxHP, HP + addNum);

    public void Add_MagazineSize(int addNum)
    {
        // Arm destroys unused weapon objects but leaves them in this list, hence the check that
        // each is alive.
        foreach (var weapon in weaponEquipped)
            if (GameObject.IsAlive(weapon.GameObject)) weapon.Add_MagazineSize(addNum);
    }
}
