/*
 * Builds the display character once for each shipped weapon and checks its skins, its grip and its
 * flourish animation. The names come from ShippedWeapons, so a weapon added there is tested
 * without a change here.
 */
using Zorv.Engine.Animation;
using Zorv.Game.Content.Characters;
using Zorv.Game.Content.Weapons;

namespace Zorv.Game.Tests.Content.Actors;

[Collection(GameStateCollection.Name)]
public class DisplayCharacterTests
{
    public static TheoryData<string> Names => ShippedWeapons.Names();

    [Theory]
    [MemberData(nameof(Names))]
    public void The_character_holds_its_weapon_in_four_skins_and_plays_the_flourish(string name)
    {
        using var engine = new GameEngine(seed: 1) { RethrowExceptions = true };
        var character = DisplayCharacter.Build(ShippedWeapons.Named(name));
        Assert.Equal(name, character.Name);
        var skins = character.GetComponent<WeaponSkin>()!;
        Assert.Equal(ShippedWeapons.Named(name).WeaponId, skins.weaponID);
        Assert.Equal(4, skins.m_SkinList.Length);
        skins.SetSkin(WeaponSkin.Legendary);
        // Legendary selects index 3, the last of the four skins, and choosing it must also hide
        // the parts of skin 0.
        Assert.All(skins.m_SkinList[3].m_SkinList, part => Assert.True(part.ActiveInHierarchy));
        Assert.All(skins.m_SkinList[0].m_SkinList, part => Assert.False(part.ActiveInHierarchy));
        // The weapon is in the right hand, so it follows the arm through the flourish.
        Assert.Equal("Hand_R", skins.m_SkinList[0].m_SkinList[0].Parent!.Parent!.Name);

        var animator = character.GetComponent<Animator>()!;
        engine.StepFrames(2);
        animator.SetTrigger("Action");
        engine.StepFrames(20);
        Assert.Equal("Action", animator.CurrentStateName);
        // Only enabled renderers in active objects count, so the three hidden skins add nothing to
        // the cost.
        Assert.InRange(DrawCalls.Of(character), 2, 4);
    }
}
