/*
 * Builds the battle scene that the battle tests share and gives them helpers to draw a weapon,
 * place targets and turn the view. The constructor registers pools and templates, loads the scene,
 * builds and arms the player, and then subscribes to battle and interface events, which it writes
 * to Raised in the order they come. Tests press the trigger through FakeTouch, step time with
 * Frames and read the results from Raised, Role and the hits a Dummy keeps. A derived constructor
 * runs after all this and can use the finished player.
 */
using Zorv.Game.Battle;
using Zorv.Game.Battle.Movement;
using Zorv.Game.Battle.Player;
using Zorv.Game.Content.Player;
using Zorv.Game.Battle.Weapons;
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Projectiles;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;
using Zorv.Game.Tests.Content.Actors;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Battle.Weapons;

/// <summary>
/// A battle-like scene: the real player template with its weapons at the origin looking along +Z, a touch layer
/// stand-in, the real pools, and targets to shoot: an enemy dummy with a head bone, walls and glass.
/// </summary>
public abstract class BattlePlayerFixture : GameFixture
{
    protected readonly GameObject Player;
    protected readonly PlayerRig Rig;
    protected readonly RoleComponent Role;
    protected readonly FakeTouch Touch;
    protected readonly List<string> Raised = [];

    protected BattlePlayerFixture()
    {
        // Pools and templates are registered before the scene loads, and a frame is stepped after
        // it, so that the player is built into the loaded scene.
        PoolContent.Register(Engine.Resources);
        ShotTemplates.Register(Engine.Resources);
        Engine.Scenes.Register(new SceneDefinition("Battle", _ => { }));
        Engine.Scenes.LoadScene("Battle");
        Frames(1);
        ActorLayers.Define();
        SetManager.Instance.Shake = false;
        // True selects one-control mode, where weapons fire from the touch layer's isShoot; tests
        // of two-control mode set it to false and call Shoot.
        SetManager.Instance.Shoot = true;
        var player = PlayerTemplate.Build(ShippedWeapons.Settings);
        Rig = player.GetComponent<PlayerRig>()!;
        PlayerKit.Attach(player, Rig.mainCamera, Rig.RpgFlyPoints, Rig.m_FlyPoints, Rig.m_Speed, Rig.m_UpdateMethod);
        // Role is looked up on the object that PlayerArms.Attach returns, so the arms must be
        // attached first.
        Player = PlayerArms.Attach(player);
        Role = Player.GetComponent<RoleComponent>()!;
        Touch = new GameObject("Touch").AddComponent<FakeTouch>();
        // Battle events are kept with their payload, as in "PlayerDie True", or as the bare key
        // when it is null. Events outside these two lists leave no trace in Raised, so a test
        // needing another one must add it here.
        foreach (string key in (string[])[BattleEvents.Shoot, BattleEvents.NullShootNum, BattleEvents.FireOver, BattleEvents.PlayerDie, BattleEvents.BoomShake, BattleEvents.CameraBack])
            BattleDispatcher.Instance.AddEventListener(key, p => Raised.Add(p is null ? key : $"{key} {p}"));
        foreach (string key in (string[])[UIEvents.HPChange, UIEvents.WeaponFireAuto, UIEvents.RedMask])
            UIDispatcher.Instance.AddEventListener(key, _ => Raised.Add(key));
        Frames(1);
    }

    /// <summary>The active objects of a name at the top of the scene (pooled objects in play).</summary>
    protected List<GameObject> Shown(string name) => [.. Engine.Scenes.ActiveScene.Roots.Where(r => r.Name == name && r.ActiveSelf)];

    /// <summary>
    /// Compares the whole entry, so a battle event that carried a payload is not counted under its
    /// bare key.
    /// </summary>
    protected int Count(string key) => Raised.Count(r => r == key);

    /// <summary>The weapon object of that name drawn and ready, with a full magazine of <paramref name="rounds"/>.</summary>
    protected WeaponBehaviour Hold(string name, int rounds = 30, float fireRate = 0.1f, float reloadTime = 1f)
    {
        // Throws when Role has no weapon of that name.
        var weapon = Role.weaponEquipped.First(w => w.GameObject.Name == name);
        weapon.GameObject.SetActive(true);
        weapon.m_TouchRotate = Touch;
        // These values replace the shipped ones, so tests do not depend on the weapon's own
        // settings.
        weapon.MagazineSize = weapon.currentAmmo = rounds;
        weapon.fireRate = fireRate;
        weapon.reloadTime = reloadTime;
        // The differing attacks, 10 for the normal weapon and 7 for the trial one, let a test tell
        // from the damage which was used.
        weapon.WeaponAttack = 10m;
        weapon.TryWeaponAttack = 7m;
        Role.FinaAttack = 10m;
        Role.CurrentWeapon = weapon;
        Frames(1);
        return weapon;
    }

    /// <summary>
    /// Throws when no shipped weapon has the mode; among several the first in the settings wins.
    /// </summary>
    protected static string NameOf(FireMode mode) => ShippedWeapons.Settings.First(s => s.Fire.fireMode == mode).WeaponName;

    /// <summary>An enemy stand-in straight ahead: a body on the enemies' layer and a head bone above it.</summary>
    protected static Dummy Enemy(Vector3 at, bool withHead = true)
    {
        var root = new GameObject("Enemy") { Position = at, Layer = ActorLayers.Enemy };
        // The Dummy sits on the root while the colliders sit on its children, so a hit on either
        // part ends in one list.
        var dummy = root.AddComponent<Dummy>();
        var body = new GameObject("Body", root) { Layer = ActorLayers.Enemy, LocalPosition = new Vector3(0f, 1f, 0f) };
        // With its centre at 1 the body spans heights 0.4 to 1.6; the head box, centred at 1.75,
        // spans 1.6 to 1.9, so they meet without overlapping.
        body.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.2f, 0.4f);
        if (withHead)
        {
            var head = new GameObject(Zorv.Game.Battle.Projectiles.HitTargets.HeadBone, root) { Layer = ActorLayers.Enemy, Tag = "Head", LocalPosition = new Vector3(0f, 1.75f, 0f) };
            head.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        }
        return dummy;
    }

    /// <summary>
    /// The position is the centre of the box. Depending on layer and tag it serves as a wall, as
    /// glass or as the sight volume that automatic weapons look for.
    /// </summary>
    protected static GameObject Wall(Vector3 at, string tag = "Untagged", int layer = ActorLayers.Level, Vector3? size = null)
    {
        var wall = new GameObject("Wall") { Position = at, Tag = tag, Layer = layer };
        wall.AddComponent<BoxCollider>().Size = size ?? new Vector3(20f, 6f, 0.3f);
        return wall;
    }

    /// <summary>
    /// Turns the camera, not the player. The point must differ from the camera's position, or there
    /// is no direction to normalise.
    /// </summary>
    protected void LookAt(Vector3 point) => Rig.mainCamera.GameObject.Rotation = MathX.LookRotation(Vector3.Normalize(point - Rig.mainCamera.GameObject.Position), Vector3.UnitY);
}

/// <summary>The touch layer as the weapons see it.</summary>
public sealed class FakeTouch : Component, ITouchAim
{
    /// <summary>
    /// Set by a test as a press and cleared by the weapon once used, so a single-shot weapon needs
    /// it set again for each shot.
    /// </summary>
    public bool isShoot { get; set; }
    public bool isLockEnemy { get; set; }
    public float m_OnEnemyFieldofView { get; set; }
    public bool touchDown { get; set; }
    public float InputX { get; set; }
    public float InputY { get; set; }
}

/// <summary>Something damageable that remembers every hit.</summary>
public sealed class Dummy : Component, IDamage
{
    /// <summary>
    /// Hits in order of arrival. There is no health here, so a dummy never dies and goes on
    /// collecting.
    /// </summary>
    public readonly List<(decimal Damage, DamageType Kind, RoleTeam Team, string Part)> Hits = [];

    /// <summary>
    /// Part is the name of the struck object, or empty when none is given.
    /// </summary>
    public void ApplyDamage(decimal damage, GameObject? owner, Vector3 attackerPos, Vector3 beAttackedPos, GameObject? beAttackedTrans,
        DamageType dt, bool isTracking, RoleTeam roleTeam) => Hits.Add((damage, dt, roleTeam, beAttackedTrans?.Name ?? ""));

    public void CameraTracking() { }
}
