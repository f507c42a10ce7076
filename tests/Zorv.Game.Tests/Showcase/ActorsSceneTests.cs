/*
 * Builds the weapon lineup scene headless, picks a weapon and a skin, and checks that the choice
 * shows on the weapon rig and on the display character alike. The skin is set after the weapon,
 * and two frames run before the checks.
 */
using Zorv.Game.Content.Weapons;
using Zorv.Game.Tests.Content.Actors;
using Zorv.Showcase.Actors;

namespace Zorv.Game.Tests.Showcase;

[Collection(GameStateCollection.Name)]
public class ActorsSceneTests
{
    [Fact]
    public void The_lineup_holds_one_weapon_at_a_time_and_skins_follow_to_the_display_character()
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var scene = ActorsScene.Build(ShippedWeapons.Settings);
        Assert.Equal(7, scene.Lineup.Count);
        scene.Select(4);
        scene.SetSkin(2);
        engine.StepFrames(2);

        // The weapons are siblings under one parent, so counting its active children shows whether
        // the earlier weapon was hidden.
        var rig = scene.Current.GameObject.Parent!;
        int active = 0;
        foreach (var weapon in rig.Children) if (weapon.ActiveSelf) active++;
        Assert.Equal(1, active);
        Assert.Equal(ShippedWeapons.Settings[4].WeaponName, scene.Current.Settings.WeaponName);
        Assert.Equal(2, scene.Current.GetComponent<WeaponSkin>()!.CurrentSkin);
        Assert.Equal(ShippedWeapons.Settings[4].WeaponName, scene.Character!.Name);
        Assert.Equal(2, scene.Character.GetComponent<WeaponSkin>()!.CurrentSkin);
    }
}
