using Zorv.Engine.Rendering;
using Zorv.Game.BattleUi;
using Zorv.Game.Boot;
using Zorv.Game.Content.Scenes;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Services.Sdk;
using Zorv.Game.Tables;

namespace Zorv.Showcase.Scenes;

/// <summary>
/// A developer stage for the battle screens without a battle: the first battle scene seen from its first
/// stop, the battle screen opened by its events, and keys that raise what a battle would. 1 hurts the player
/// (from each enemy of the line-up in turn), 2 and 3 kill with a head shot and a grenade, 4 reloads, 5 dies
/// (the revive offer), 6 clears the level
/// (results of a win), 7 loses it, 8 toggles Chinese and English (the scene reopens), 9 switches between
/// tap-to-shoot and the fire button. The overlay marks the line-up of enemies; H hits each of them (the
/// first with a head shot), G throws a grenade at the player, W starts a wind-up on the first enemies, R and Y open
/// the reward window (500 coins, a weapon) N the next-reward preview, T the try-weapon
/// offer and U the rating prompt.
/// </summary>
public sealed class BattleScreensPreview : Component
{
    public const string SceneName = "BattleScreens";
    const int EnemyTotal = 12;
    const decimal MaxHP = 100m;

    decimal _hp = MaxHP;
    int _left = EnemyTotal, _kills, _elites;
    int _magazine = 30;
    int _attacks;
    readonly List<GameObject> _enemies = [];
    readonly List<decimal> _enemyHp = [];
    GameObject? _grenade;

    public static SceneDefinition Definition(string dataDirectory) =>
        BattleSceneBuilder.Definition(Game.GameSetup.BattleScenes[0], dataDirectory, SceneName, root => Open(root));

    static void Open(BattleSceneRoot root)
    {
        if (GameManager.Instacne is null)
        {
            var manager = new GameObject("GameManager");
            manager.AddComponent<TimeWJ>();
            manager.AddComponent<GameManager>();
        }
        if (SDKMgr.Instance is null) new GameObject("SDKMgr").AddComponent<SDKMgr>();
        SceneLayers.Build(new BattleSceneCtr());
        // As a battle does: the screen and its overlay first, then the enemies, which announce themselves to it.
        UIDispatcher.Instance.Dispatch(UIEvents.OpenGameView);
        BattleScenePreview.Open(root);
        new GameObject("BattleScreensPreview").AddComponent<BattleScreensPreview>();
    }

    protected override void Start()
    {
        Time.Speed = 1f;
        Game.Progress.LevelModel.Instance.CurrentLevelConfig.UpdateInfo(Game.Progress.LevelModel.Instance.CurrentLevel + 1);
        var ui = UIDispatcher.Instance;
        FindEnemies();
        ui.Dispatch(UIEvents.GameViewInit, Engine.Rendering.MainCamera);
        ui.Dispatch(UIEvents.UpdateEnemyNum, EnemyTotal);
        ui.Dispatch(UIEvents.UpdateMagazineAllSize, 30);
        ui.Dispatch(UIEvents.UpdateMagazineSize, _magazine);
        ui.Dispatch(UIEvents.ShowEnemyIcon, EnemyType.Boom);
        HurtPlayer(0m);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Num1)) HurtPlayer(15m, NextAttacker());
        if (input.GetKeyDown(Key.Num2)) Kill(DamageType.ShootHead);
        if (input.GetKeyDown(Key.Num3)) Kill(DamageType.LiuDan);
        if (input.GetKeyDown(Key.Num4)) BattleDispatcher.Instance.Dispatch(BattleEvents.WeaponReload, new WeaponReloadArge { reloadTime = 2f });
        if (input.GetKeyDown(Key.Num5)) Die();
        if (input.GetKeyDown(Key.Num6)) StartRoutine(Win());
        if (input.GetKeyDown(Key.Num7)) Over(false);
        if (input.GetKeyDown(Key.Num8)) ToggleLanguage();
        if (input.GetKeyDown(Key.R)) OpenReward(weapon: false);
        if (input.GetKeyDown(Key.Y)) OpenReward(weapon: true);
        if (input.GetKeyDown(Key.N)) UIMgr.Instance.ShowUI(NextRewardView.ViewName);
        if (input.GetKeyDown(Key.H)) HitEnemies();
        if (input.GetKeyDown(Key.G)) ThrowGrenade();
        if (input.GetKeyDown(Key.W)) WindUp();
        if (input.GetKeyDown(Key.T)) UIMgr.Instance.ShowUI(Game.BattleUi.TryWeaponView.ViewName);
        if (input.GetKeyDown(Key.U)) UIMgr.Instance.ShowUI(Game.BattleUi.RateView.ViewName);
        if (input.GetKeyDown(Key.Num9))
        {
            Game.Progress.SetManager.Instance.Shoot = !Game.Progress.SetManager.Instance.Shoot;
            BattleDispatcher.Instance.Dispatch(BattleEvents.UpdateShoot);
        }
    }

    /// <summary>The preview's line-up; each enemy brings its own marker anchor, which the overlay marks.</summary>
    void FindEnemies()
    {
        var lineUp = Engine.Scenes.ActiveScene.Find("ScenePreview");
        if (lineUp is null) return;
        for (int i = 0; i < lineUp.ChildCount; i++)
        {
            var enemy = lineUp.GetChild(i);
            if (enemy.GetComponentInChildren<LocationComponent>() is null) continue;
            _enemies.Add(enemy);
            _enemyHp.Add(100m);
        }
    }

    void HitEnemies()
    {
        for (int i = 0; i < _enemies.Count; i++)
        {
            if (_enemyHp[i] <= 0m) continue;
            bool head = i == 0;
            decimal damage = head ? 60m : 25m;
            _enemyHp[i] = Math.Max(0m, _enemyHp[i] - damage);
            var enemy = _enemies[i];
            var bone = enemy.GetComponent<Game.Content.Enemies.EnemySetup>()?.Bip001_Head ?? enemy;
            UIDispatcher.Instance.Dispatch(UIEvents.HPChange, new DamageArgs
            {
                m_Damage = damage, m_IsShootHead = head, m_DamagePos = bone.Position, m_Damager = enemy, m_DamagerHead = bone,
                m_MaxHP = 100m, m_CurrentHP = _enemyHp[i],
            });
        }
        // A shot back at the player from the last enemy shows where it came from.
        if (_enemies.Count > 0)
            UIDispatcher.Instance.Dispatch(UIEvents.HPChange, new DamageArgs { m_IsPlayer = true, m_Attacker = _enemies[^1], m_MaxHP = MaxHP, m_CurrentHP = _hp });
    }

    void ThrowGrenade()
    {
        if (_grenade is not null)
        {
            UIDispatcher.Instance.Dispatch(UIEvents.RedMask, new RedMaskArgs { target = _grenade, IsShow = false });
            GameObject.Destroy(_grenade);
            _grenade = null;
            return;
        }
        if (_enemies.Count == 0 || Engine.Rendering.MainCamera is not { } camera) return;
        _grenade = new GameObject("Grenade") { Position = Vector3.Lerp(_enemies[0].Position, camera.GameObject.Position, 0.5f) };
        UIDispatcher.Instance.Dispatch(UIEvents.RedMask, new RedMaskArgs { target = _grenade, IsShow = true });
    }

    void WindUp()
    {
        EnemyType[] kinds = [EnemyType.Boom, EnemyType.Grenade, EnemyType.YiLiao];
        for (int i = 0; i < kinds.Length && i < _enemies.Count; i++)
        {
            var enemy = _enemies[i];
            UIDispatcher.Instance.Dispatch(UIEvents.EenemyCastTime, new CastArgs
            {
                m_EnemyType = kinds[i], m_EnemyGo = enemy, m_HeadGo = enemy.GetComponent<Game.Content.Enemies.EnemySetup>()?.Bip001_Head, m_CastTime = 3f,
            });
        }
    }

    static void OpenReward(bool weapon)
    {
        var args = weapon ? new RewardArgs { RewardType = 2, gunNum = "102" } : new RewardArgs { RewardType = 0, num = 500m, doubleNum = 1000m };
        UIMgr.Instance.ShowUI(RewardView.ViewName)?.GetComponent<UIBase>()?.Show(args);
    }

    /// <summary>The enemies of the line-up take turns at hurting the player, so the hit arrows point round.</summary>
    GameObject? NextAttacker() => _enemies.Count == 0 ? null : _enemies[_attacks++ % _enemies.Count];

    void HurtPlayer(decimal damage, GameObject? attacker = null)
    {
        _hp = Math.Max(0m, _hp - damage);
        UIDispatcher.Instance.Dispatch(UIEvents.HPChange, new DamageArgs { m_IsPlayer = true, m_Damage = damage, m_Attacker = attacker, m_MaxHP = MaxHP, m_CurrentHP = _hp });
        if (_magazine > 0) UIDispatcher.Instance.Dispatch(UIEvents.UpdateMagazineSize, --_magazine);
    }

    void Kill(DamageType kind)
    {
        if (_left == 0) return;
        _left--;
        _kills++;
        if (kind == DamageType.LiuDan) _elites++;
        BattleDispatcher.Instance.Dispatch(BattleEvents.EnemyDie, new EnemyDieArgs { m_DamageType = kind });
        UIDispatcher.Instance.Dispatch(UIEvents.UpdateEnemyNum, _left);
    }

    void Die()
    {
        var screen = UIMgr.Instance.ShowUI(DieTimeView.ViewName)?.GetComponent<UIBase>();
        screen?.Show(new DieTimeArgs
        {
            TryWeaponID = 104,
            TryWeaponName = "M4A1",
            TryWeaponLevel = 100,
            AdSucceed = () =>
            {
                _hp = MaxHP;
                BattleDispatcher.Instance.Dispatch(BattleEvents.PlayerDie, false);
                HurtPlayer(0m);
            },
            AdFail = () => Over(false),
        });
    }

    IEnumerator<Wait?> Win()
    {
        UIDispatcher.Instance.Dispatch(UIEvents.PassLevel);
        yield return Wait.Seconds(2.5f);
        Over(true);
    }

    void Over(bool won) => UIDispatcher.Instance.Dispatch(UIEvents.GameOver, new OverArgs { isWin = won, killNum = _kills, killEliteEnemyNum = _elites });

    void ToggleLanguage()
    {
        var language = LanguageModel.Instance;
        language.SetLanguage(language.KEY == LanguageModel.FONT_ENGLISH ? LanguageModel.FONT_CHINESE : LanguageModel.FONT_ENGLISH);
        UIMgr.Instance.ClearStack();
        Engine.Scenes.LoadScene(SceneName);
    }
}
