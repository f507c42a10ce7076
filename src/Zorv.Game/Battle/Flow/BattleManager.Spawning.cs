/*
 * Puts the level's objects into the scene: the player, each round's enemies and the barrels. Start
 * runs the three spawns once layout, Book and Picker are set, with the player first, because
 * enemies are handed the player object and barrels turn towards it. Later, OnEnemyDie refills a
 * single slot or opens the next round. Both ways of adding enemies go through CreateEnemy, which
 * draws a template from Picker and reports the creation to Book, so the spawn counts stay right.
 */
using Zorv.Game.Battle.Input;
using Zorv.Game.Battle.Movement;
using Zorv.Game.Battle.Player;
using Zorv.Game.Boot;
using Zorv.Game.Enemies;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Progress;

namespace Zorv.Game.Battle.Flow;

public sealed partial class BattleManager
{
    /// <summary>The templates a battle falls back to when the game manager's settings name none.</summary>
    public const string PlayerTemplatePath = "Player/Player", BarrelTemplatePath = "Props/Barrel", EnemyTemplateFolder = "Enemies/";
    public const string CameraRootPath = "PlayerRoot/CameraRoot", WeaponCameraPath = "PlayerRoot/WeaponRoot/WeaponCamera";

    /// <summary>The touch-control layer; the built-in one when the scene sets none.</summary>
    public Template? InputControlPrefab;

    /// <summary>The player on its path at the start waypoint, riding to the first stop, with the touch controls wired.</summary>
    void SpawnPlayer()
    {
        var template = GameManager.Instacne?.m_PlayerPrefab ?? Engine.Resources.Load<Template>(PlayerTemplatePath)
            ?? throw new InvalidOperationException($"no player template '{PlayerTemplatePath}'");
        Player = template.Instantiate();
        m_MoveComponent = Player.GetComponent<MoveComponent>() ?? throw new InvalidOperationException($"{Player.Name} cannot ride a path");
        if (Player.GetComponent<RoleComponent>() is { } role)
        {
            role.TryWeaponID = Trial!.m_TryWeaponID;
            role.m_BattleManager = this;
        }
        // With round 0 at "3,7", the player is placed at waypoint 3 and rides to 7. The start
        // waypoint also indexes m_PathIndexToPos, so it must lie inside that list.
        m_MoveComponent.m_PathMover!.m_Path = m_PlayerPath[layout.playerPathId];
        int start = layout.PlayerMovePoints[0].X;
        m_MoveComponent.SetStartPosAndRot(start, m_PathIndexToPos[start].m_Pos);
        m_MoveComponent.SetMoveNextPos(layout.PlayerMovePoints[round].Y, null);

        var controls = (InputControlPrefab ?? TouchLayer.Template).Instantiate(InputControlParent);
        controls.LocalPosition = Vector3.Zero;
        controls.LocalRotation = Quaternion.Identity;
        m_TouchRotate = controls.Find(TouchLayer.TouchRotateName)?.GetComponent<TouchRotate>();
        if (m_TouchRotate is null) return;
        m_TouchRotate._playerBody = m_MoveComponent._playerBody;
        m_TouchRotate._playerHead = m_MoveComponent._playerHead;
        m_TouchRotate.m_CameraRoot = Player.Find(CameraRootPath);
        m_TouchRotate.m_WeaponCamera = Player.Find(WeaponCameraPath);
        m_TouchRotate.PlayerCamera = m_MoveComponent.playerCamera;
    }

    /// <summary>Every slot of the current round gets an enemy; those in replaceable slots are remembered.</summary>
    void SpawnInitRoundEnemy()
    {
        m_Enemys.Clear();
        var book = Book!;
        // ReplaceableAtStart must be counted before any kill, since Kill compares against it. On a
        // later round, Kill has already advanced the round, so CurrentSlots is the new one.
        book.BeginRound();
        var slots = book.CurrentSlots;
        for (int i = 0; i < slots.Count; i++)
        {
            var enemy = CreateEnemy(i);
            if (slots[i].IsReplenish) m_Enemys.Add(enemy.GameObject);
        }
    }

    /// <summary>Replaces a killed enemy of slot i; it acts at once since the player is already at the stop.</summary>
    void SpawnEnemy(int i)
    {
        // Take 5 kills and 3 replaceable slots: the opening leaves 2 spawns. Kills one and two
        // leave 4 and 3 needed, at least the opening 3, so both are replaced; the third leaves 2
        // and is not.
        if (!Book!.CanReplace(i)) return;
        CreateEnemy(i).mPlayerMoving = true;
    }

    EnemyComponent CreateEnemy(int i)
    {
        var slot = Book!.CurrentSlots[i];
        // Pick may spend elite budget, so call it exactly once per enemy created.
        var prefab = Picker!.Pick(slot.SpawnBoomEnemy);
        var enemy = prefab.Template.Instantiate();
        enemy.Name = $"{prefab.Type} r{round}s{i}";
        var config = LevelModel.Instance.CurrentLevelConfig;
        var player = Player!;
        var head = m_MoveComponent?.playerCamera?.GameObject ?? player;
        var component = enemy.GetComponent<EnemyComponent>() ?? throw new InvalidOperationException($"{prefab.Template} has no enemy controller");
        // The slot index i goes with the enemy because a death is booked, and its slot refilled,
        // by that index.
        component.Init(new EnemySlot(slot.Cmd, slot.Point, slot.WanderPoint, m_AIMovePoints, player, head, i,
            config.EnemyAttackCD, config.EnemyAttackRangeValue, config.EnemyMoveCD, config.EnemyMoveRangeValue, m_FreeMovePoint, enemyList));
        Book.Created();
        return component;
    }

    Quaternion FacePlayer(Vector3 from)
    {
        var to = (Player?.Position ?? Vector3.Zero) - from;
        // Dropping the height keeps the object upright. Closer than about 0.001 units horizontally
        // there is no usable direction, so the identity rotation is returned.
        to.Y = 0f;
        return to.LengthSquared() < 1e-6f ? Quaternion.Identity : MathX.LookRotation(to, Vector3.UnitY);
    }

    /// <summary>A barrel on each movement point the row's "Boom" names, facing the player.</summary>
    void SpawnBoom()
    {
        var template = GameManager.Instacne?.m_BoomPrefab ?? Engine.Resources.Load<Template>(BarrelTemplatePath);
        // A missing barrel template only skips the barrels, whereas a missing player or enemy
        // template throws.
        if (template is null) return;
        foreach (int k in layout.BarrelPoints)
        {
            var position = m_AIMovePoints[k].Position;
            template.Instantiate(position, FacePlayer(position));
        }
    }

    List<EnemyPrefab> OrdinaryPrefabs()
    {
        var templates = GameManager.Instacne?.m_EnemyPrefabs;
        if (templates is { Count: > 0 }) return templates.ConvertAll(t => new EnemyPrefab(t, KindOf(t)));
        return [Prefab(EnemyType.HandGun), Prefab(EnemyType.AK)];
    }

    /// <summary>
    /// Order matters: EnemyPicker pairs entry j with catalogue row j to decide when it unlocks. The
    /// fallback is built from those same rows, so it lines up by itself.
    /// </summary>
    List<EnemyPrefab> ElitePrefabs()
    {
        var templates = GameManager.Instacne?.m_EliteEnemyPrefabs;
        if (templates is { Count: > 0 }) return templates.ConvertAll(t => new EnemyPrefab(t, KindOf(t)));
        return LevelModel.Instance.EnemyList.ConvertAll(row => Prefab(row.EEnemyType));
    }

    EnemyPrefab Prefab(EnemyType type) =>
        new(Engine.Resources.Load<Template>(EnemyTemplateFolder + type) ?? throw new InvalidOperationException($"no enemy template for {type}"), type);

    /// <summary>An enemy template's kind, from its "Enemies/KIND" name.</summary>
    static EnemyType KindOf(Template template) =>
        Enum.TryParse<EnemyType>(template.Path[(template.Path.LastIndexOf('/') + 1)..], out var type) ? type : EnemyType.HandGun;
}
