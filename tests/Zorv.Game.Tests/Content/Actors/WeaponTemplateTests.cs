/*
 * Checks the weapons made from the shipped table: their registration, fire modes, node layout,
 * skins, aiming pose and the refusal of bad rows. Most theories take a weapon name from
 * ShippedWeapons, look up its settings and build it alone with HeldWeapon.Build. The aiming test
 * needs the whole player instead, since it measures against the weapon camera. Tests that read
 * GameTables.Current open a ProgressWorld first and use the table while that world is alive.
 */
using Zorv.Engine.Rendering;
using Zorv.Game.Battle;
using Zorv.Game.Content.Player;
using Zorv.Game.Content.Rigs;
using Zorv.Game.Content.Weapons;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Tables;
using Zorv.Game.Tests.Progress;

namespace Zorv.Game.Tests.Content.Actors;

[Collection(GameStateCollection.Name)]
public class WeaponTemplateTests
{
    public static TheoryData<string> Names => ShippedWeapons.Names();

    [Fact]
    public void The_player_the_seven_enemies_and_each_of_the_twelve_weapons_are_registered_by_name()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        using var world = new ProgressWorld();
        // Registration must come before any Load, and it takes the weapon table because the weapon
        // paths are formed from the names in its rows.
        ActorContent.Register(engine.Resources, GameTables.Current.Weapons);
        Assert.Equal(12, ShippedWeapons.Settings.Count);
        Assert.NotNull(engine.Resources.Load<Template>(PlayerTemplate.Path)!.Instantiate().GetComponent<PlayerRig>());
        // The enemy path is the enum member's own name, so renaming a member or adding one without
        // a template fails here.
        foreach (var type in Enum.GetValues<Zorv.Game.Framework.Combat.EnemyType>())
            Assert.Equal(type, engine.Resources.Load<Template>("Enemies/" + type)!.Instantiate().GetComponent<Zorv.Game.Content.Enemies.EnemySetup>()!.m_EnemyType);
        foreach (var settings in ShippedWeapons.Settings)
        {
            var template = engine.Resources.Load<Template>("Weapons/" + settings.WeaponName);
            Assert.NotNull(template);
            Assert.Equal(settings.WeaponName, template.Instantiate().Name);
            Assert.NotNull(engine.Resources.Load<Template>("Characters/" + settings.WeaponName));
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_weapon_fires_in_its_table_mode_from_a_muzzle_ahead_of_the_grip_with_four_skins(string name)
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var settings = ShippedWeapons.Named(name);
        var weapon = HeldWeapon.Build(settings);
        var setup = weapon.GetComponent<WeaponSetup>()!;

        // The expected mode is the table's raw number, read separately by ShippedWeapons and cast
        // to FireMode, so this also ties the enum's numeric values to the table.
        Assert.Equal((FireMode)ShippedWeapons.ShootTypeOf(name), setup.Settings.Fire.fireMode);
        // Shots hit the level, glass and enemies, not only the first layer a rule starts with.
        Assert.Equal((ActorLayers.ShotMask, ActorLayers.CameraTriggerMask, ActorLayers.CanShootMask),
            (setup.Settings.Fire.cullingMask, setup.Settings.Fire.cameraTriggerMask, setup.Settings.Fire.cameraCheckCanShot));
        var body = weapon.Find($"{HeldWeapon.MoveNode}/{HeldWeapon.ModelNode}/{WeaponBones.Body}")!;
        Assert.Same(setup.muzzle, body.Find(WeaponBones.Muzzle));
        Assert.Same(setup.shellTransform, body.Find(HeldWeapon.ShellNode));
        Assert.False(setup.m_LineStartPos.ActiveSelf);
        // The muzzle is the front of the weapon: in front of the grip hand and of every shell port.
        var grip = body.Find(WeaponBones.HandR)!.LocalPosition;
        // The muzzle must lead the grip by more than 0.05 along Z, which is the weapon's forward
        // axis.
        Assert.True(setup.muzzle.LocalPosition.Z > grip.Z + 0.05f, $"muzzle {setup.muzzle.LocalPosition} vs grip {grip}");
        Assert.True(setup.muzzle.LocalPosition.Z > setup.shellTransform.LocalPosition.Z);

        var skins = weapon.GetComponent<WeaponSkin>()!;
        Assert.Equal(4, skins.m_SkinList.Length);
        Assert.Equal(settings.WeaponId, skins.weaponID);
        // Each skin is shown in turn and all four lists are checked, so a switch must also hide
        // the parts of the skin shown before.
        for (int shown = 0; shown < 4; shown++)
        {
            skins.SetSkin(shown);
            for (int i = 0; i < 4; i++)
                Assert.All(skins.m_SkinList[i].m_SkinList, part => Assert.Equal(i == shown, part.ActiveSelf));
        }
        // Only the two shotgun modes reload with the shell controller. Every other mode, even one
        // without a magazine, is expected to use the magazine controller.
        var expected = setup.Settings.Fire.fireMode is FireMode.ShotgunSemi or FireMode.ShotgunAuto ? WeaponClips.ShellController : WeaponClips.MagazineController;
        Assert.Same(expected, setup.weaponAnimator.Controller);
        Assert.Equal(Zorv.Engine.Animation.AnimatorUpdateMode.UnscaledTime, setup.weaponAnimator.UpdateMode);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Skins_differ_in_colour_and_only_the_legendary_one_glows(string name)
    {
        var kind = ShippedWeapons.Named(name).Kind;
        var colours = new HashSet<Rgba>[4];
        for (int i = 0; i < 4; i++)
        {
            var skin = WeaponMeshCache.Get(kind, i);
            // A set keeps just the distinct body colours, so skins count as different by palette
            // and not by how many vertices use a colour or in what order.
            colours[i] = [.. skin.Body.Colors.ToArray()];
            // The gloves' lens glows on every skin; other weapons only on the legendary one.
            if (i == 3 || kind == WeaponKinds.Gloves) Assert.NotNull(skin.Glow);
            else Assert.Null(skin.Glow);
        }
        for (int i = 1; i < 4; i++) Assert.False(colours[0].SetEquals(colours[i]), $"skin {i} of {name} looks like skin 0");
        var gold = Rgba.Hex("#F2C230");
        Assert.Contains(gold, colours[3]);
    }

    /// <summary>
    /// A new weapon shows skin 0, which is why ids 4 and 9, both past the last index 3, must leave
    /// skin 0 on and current. A negative id is not ignored: it hides every part and becomes the
    /// current skin.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { false, false, false, false }, -1)]
    [InlineData(2, new[] { false, false, true, false }, 2)]
    [InlineData(4, new[] { true, false, false, false }, 0)]
    [InlineData(9, new[] { true, false, false, false }, 0)]
    public void Set_skin_hides_all_for_a_negative_id_and_ignores_one_past_the_end(int id, bool[] shown, int current)
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var weapon = HeldWeapon.Build(ShippedWeapons.Named("AK47"));
        var skins = weapon.GetComponent<WeaponSkin>()!;
        skins.SetSkin(id);
        for (int i = 0; i < 4; i++) Assert.All(skins.m_SkinList[i].m_SkinList, part => Assert.Equal(shown[i], part.ActiveSelf));
        Assert.Equal(current, skins.CurrentSkin);
    }

    [Fact]
    public void Aiming_brings_every_gun_to_the_middle_of_the_view_with_the_bore_just_under_the_sight()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var player = PlayerTemplate.Build(ShippedWeapons.Settings);
        var rig = player.GetComponent<PlayerRig>()!;
        foreach (var weapon in rig.weaponList)
        {
            // The sword never aims; the bow centres its arrow, not a muzzle; the gloves' fist stays low so it
            // never covers the target (the laser flies from the lens to where the view points).
            if (weapon.Settings.Fire.fireMode is FireMode.Sword or FireMode.Bow or FireMode.Gloves) continue;
            // The aim pose needs the weapon active, the animator holding and aiming, and the root
            // at its aim position. The test sets that position itself because no player logic is
            // moving the weapon here.
            weapon.GameObject.SetActive(true);
            weapon.weaponAnimator.SetBool("Holding", true);
            weapon.weaponAnimator.SetTrigger("Aim");
            weapon.GameObject.LocalPosition = weapon.Settings.Feel.aimPosition;
            // The muzzle is measured only after sixty frames, so that the aim animation has
            // settled and is not caught halfway.
            engine.StepFrames(60);
            // The limits below grow with the distance ahead, so they work as angles: a muzzle 0.5
            // ahead may be 0.02 to either side, 0.005 above or 0.05 below the centre. They also
            // fail for a muzzle behind the camera, since a negative Z makes the sideways limit
            // negative.
            var p = rig.weaponCamera.GameObject.InverseTransformPoint(weapon.muzzle.Position);
            // Straight ahead, at most a few degrees under the centre (the sight sits above the bore).
            Assert.True(MathF.Abs(p.X) < 0.04f * p.Z && p.Y < 0.01f * p.Z && p.Y > -0.1f * p.Z, $"{weapon.Settings.WeaponName} muzzle at {p}");
            // Only one weapon is active at a time, so each is posed and measured alone.
            weapon.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Each case spoils one cell of the shipped text and expects a message naming file, row key,
    /// column and value. The cell text must occur in the shipped file, otherwise Replace changes
    /// nothing and no error is raised.
    /// </summary>
    [Theory]
    [InlineData("ShootType=9", "ShootType=12", "WeaponData.txt, row 109, column ShootType: 12 is not a fire mode")]
    [InlineData("Kind=scar", "Kind=battle_rifle", "WeaponData.txt, row 110, column Kind: 'battle_rifle' is not a weapon kind")]
    public void A_row_the_game_cannot_make_is_refused_with_its_key_and_column(string find, string replace, string expected)
    {
        string text = File.ReadAllText(Path.Combine(ProgressWorld.ShippedData, "Datas", WeaponData.File)).Replace(find, replace);
        // The world is made outside the Throws check, so the changed file has to load as a table;
        // the refusal must come from WeaponTemplates.Read.
        using var world = new ProgressWorld(null, (WeaponData.File, text));
        var error = Assert.Throws<Zorv.Game.Framework.Data.TableDataException>(() => WeaponTemplates.Read(GameTables.Current.Weapons));
        Assert.Equal(expected, error.Message);
    }
}
