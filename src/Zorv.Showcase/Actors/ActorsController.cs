using Zorv.Engine.Animation;
using Zorv.Engine.Rendering;
using Zorv.Game.Battle;
using Zorv.Game.Content.Characters;
using Zorv.Game.Content.Enemies;
using Zorv.Game.Content.Player;
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Weapons;
using Zorv.Game.Framework.Combat;

namespace Zorv.Showcase.Actors;

/// <summary>
/// Keys of the line-up: 1-9 and 0 pick a weapon, N the next one, S the next skin, A aims, D lowers, F fires (with its muzzle flash), R reloads,
/// C looks at the display character of the weapon in hand (and plays its flourish), E steps along the line-up close by, W
/// shows the wall of every weapon in every skin, T has the line-up attack (the medic lobs a kit, the bomber winds up), Q turns the
/// line-up a quarter round to see it side on.
/// </summary>
internal sealed class ActorsController : Component
{
    static readonly Key[] NumberKeys = [Key.Num1, Key.Num2, Key.Num3, Key.Num4, Key.Num5, Key.Num6, Key.Num7, Key.Num8, Key.Num9, Key.Num0];

    PlayerRig _rig = null!;
    Camera _showcase = null!;
    IReadOnlyList<WeaponSettings> _weapons = [];
    readonly Dictionary<string, GameObject> _characters = [];
    readonly Dictionary<string, GameObject> _flashes = [];
    GameObject? _character;
    bool _aiming;
    ActorsView _view;
    int _lineupStop;
    int _rackPair;

    public int WeaponIndex { get; private set; } = -1;
    public int Skin { get; private set; }
    public IReadOnlyList<GameObject> Lineup { get; private set; } = [];
    public WeaponSetup Current => _rig.weaponList[WeaponIndex];
    public GameObject? Character => _character;

    public void Setup(PlayerRig rig, Camera showcase, IReadOnlyList<WeaponSettings> weapons, IReadOnlyList<GameObject> lineup)
    {
        _rig = rig;
        _showcase = showcase;
        _weapons = weapons;
        Lineup = lineup;
        Select(0);
    }

    protected override void Update()
    {
        var input = Input;
        for (int i = 0; i < NumberKeys.Length; i++)
            if (input.GetKeyDown(NumberKeys[i]) && i < _weapons.Count) Select(i);
        if (input.GetKeyDown(Key.N)) Select((WeaponIndex + 1) % _weapons.Count);
        if (input.GetKeyDown(Key.S)) SetSkin((Skin + 1) % WeaponSkin.SkinCount);
        if (input.GetKeyDown(Key.A)) Aim(true);
        if (input.GetKeyDown(Key.D)) Aim(false);
        if (input.GetKeyDown(Key.F)) Fire();
        if (input.GetKeyDown(Key.R)) Current.weaponAnimator.SetTrigger("Reload");
        if (input.GetKeyDown(Key.C)) Look(_view == ActorsView.Character ? ActorsView.FirstPerson : ActorsView.Character);
        if (input.GetKeyDown(Key.E)) LookAlongLineup();
        if (input.GetKeyDown(Key.W)) LookAtRack();
        if (input.GetKeyDown(Key.T)) LineupAttacks();
        if (input.GetKeyDown(Key.Q))
            foreach (var enemy in Lineup) enemy.Rotation *= MathX.Euler(0f, 90f, 0f);
    }

    public void Select(int index)
    {
        if (WeaponIndex >= 0) Current.GameObject.SetActive(false);
        WeaponIndex = index;
        Current.GameObject.SetActive(true);
        _aiming = false;
        if (_character is not null) _character.SetActive(false);
        string name = _weapons[index].WeaponName;
        if (!_characters.TryGetValue(name, out var character))
        {
            character = DisplayCharacter.Build(_weapons[index]);
            character.Position = ActorsScene.ShowcaseSpot + new Vector3(0f, 0.1f, 0f);
            character.Rotation = MathX.Euler(0f, 195f, 0f);
            _characters[name] = character;
        }
        character.SetActive(true);
        _character = character;
        SetSkin(Skin);
    }

    public void SetSkin(int skin)
    {
        Skin = skin;
        Current.GetComponent<WeaponSkin>()!.SetSkin(skin);
        _character?.GetComponent<WeaponSkin>()!.SetSkin(skin);
    }

    void Fire()
    {
        Current.weaponAnimator.Play(Current.Settings.Fire.fireMode == FireMode.Sword ? "Fire1" : "Fire");
        string name = Current.Settings.Feel.shootEffectName;
        if (name.Length == 0) return;
        // The battle takes its flashes from the pools; the line-up keeps one copy of each at hand.
        if (!_flashes.TryGetValue(name, out var flash))
            _flashes[name] = flash = GameEngine.Current.Resources.Load<Template>(PoolContent.TemplateFolder + name)!.Instantiate();
        flash.SetActive(false);
        flash.SetParent(Current.muzzle, worldPositionStays: false);
        flash.LocalPosition = Vector3.Zero;
        flash.LocalRotation = Quaternion.Identity;
        flash.SetActive(true);
    }

    internal void Aim(bool aim)
    {
        _aiming = aim;
        var animator = Current.weaponAnimator;
        animator.SetBool("Holding", _aiming);
        animator.SetTrigger(_aiming ? "Aim" : "Idle");
        Current.GameObject.LocalPosition = _aiming ? Current.Settings.Feel.aimPosition : Vector3.Zero;
    }

    void LineupAttacks()
    {
        foreach (var enemy in Lineup)
        {
            var setup = enemy.GetComponent<EnemySetup>()!;
            setup.m_Animator.Play(setup.m_EnemyType switch { EnemyType.YiLiao => "YiLiao", EnemyType.Boom => "Boom", _ => "Shoot" });
        }
    }

    /// <summary>Four close framings along the line-up, left to right, then back to the player's eyes.</summary>
    void LookAlongLineup()
    {
        _lineupStop = _view == ActorsView.Enemies ? _lineupStop + 1 : 0;
        Look(_lineupStop > 3 ? ActorsView.FirstPerson : ActorsView.Enemies);
    }

    /// <summary>The weapon wall, skins 0-1, then 2-3, then back to the player's eyes.</summary>
    void LookAtRack()
    {
        _rackPair = _view == ActorsView.Rack ? _rackPair + 1 : 0;
        Look(_rackPair > 1 ? ActorsView.FirstPerson : ActorsView.Rack);
    }

    /// <summary>Switches between the player's eyes and the free camera placed on the display character or the line-up.</summary>
    void Look(ActorsView view)
    {
        _view = view;
        bool show = view != ActorsView.FirstPerson;
        var free = _showcase.GameObject;
        if (view == ActorsView.Character)
        {
            free.Position = ActorsScene.ShowcaseSpot + new Vector3(-0.5f, 1.45f, -2.6f);
            free.LookAt(ActorsScene.ShowcaseSpot + new Vector3(0f, 1.15f, 0f));
        }
        else if (view == ActorsView.Enemies)
        {
            float x = (_lineupStop - 1.5f) * 1.6f;
            free.Position = new Vector3(x + 0.3f, 1.5f, 5f);
            free.LookAt(new Vector3(x, 1.05f, 10f));
        }
        else if (view == ActorsView.Rack)
        {
            var (position, target) = WeaponRack.Framing(_rackPair, _weapons.Count);
            free.Position = position;
            free.LookAt(target);
        }
        _showcase.Enabled = show;
        _showcase.GameObject.Tag = show ? "MainCamera" : "Untagged";
        _rig.mainCamera.Enabled = !show;
        _rig.mainCamera.GameObject.Tag = show ? "Untagged" : "MainCamera";
        _rig.weaponCamera.Enabled = !show;
        if (view == ActorsView.Character) _character?.GetComponent<Animator>()!.SetTrigger("Action");
    }
}
