/*
 * Builds the display character for each shipped weapon and checks its skins, its grip and its
 * action animation in one pass. The order matters: the skin is switched first, then frames are
 * stepped so the animator can pose the arms, and only then are fists measured against the weapon
 * and the action triggered. Fist positions come from the helper the enemy tests use, so both
 * measure a grip the same way.
 */
using Zorv.Engine.Animation;
using Zorv.Game.Content.Characters;
using Zorv.Game.Content.Rigs;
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
        // Legendary is the skin at index 3, so its parts must come on and those of skin 0 must go
        // off.
        skins.SetSkin(WeaponSkin.Legendary);
        Assert.All(skins.m_SkinList[3].m_SkinList, part => Assert.True(part.ActiveInHierarchy));
        Assert.All(skins.m_SkinList[0].m_SkinList, part => Assert.False(part.ActiveInHierarchy));
        var kind = ShippedWeapons.Named(name).Kind;
        var holder = skins.m_SkinList[0].m_SkinList[0].Parent!;
        // A weapon that sleeves the forearm hangs from the hand itself; the others hang from the
        // rig's held bone. The fist checks below skip the sleeved kind.
        Assert.Equal(kind.SleevesForearm ? "Hand_R" : HumanoidRig.HeldBone, holder.Parent!.Name);

        // Standing, the fists are on the weapon's grips: the right on the grip, the left on the support.
        var animator = character.GetComponent<Animator>()!;
        engine.StepFrames(40);
        if (!kind.SleevesForearm)
        {
            var shape = WeaponMeshCache.Get(kind, 0).Shape;
            var hold = HumanoidHold.Of(kind.Hold, shape.GripHand, shape.SupportHand);
            // A bow is gripped by the left hand, so the main grip is measured against that fist.
            string fist = kind.Hold == HoldStyle.Bow ? "Hand_L" : "Hand_R";
            var hand = Find(character, fist);
            Assert.True(Vector3.Distance(EnemyTemplateTests.FistOf(hand), holder.TransformPoint(hold.Grip)) < 0.04f, $"the {fist} fist is off the grip");
            if (kind.Hold is HoldStyle.Pistol or HoldStyle.Rifle or HoldStyle.Blade)
                Assert.True(Vector3.Distance(EnemyTemplateTests.FistOf(Find(character, "Hand_L")), holder.TransformPoint(hold.Support)) < 0.06f, "the left fist is off the support");
        }
        animator.SetTrigger("Action");
        engine.StepFrames(20);
        Assert.Equal("Action", animator.CurrentStateName);
        Assert.InRange(DrawCalls.Of(character), 2, 4);
    }

    /// <summary>
    /// Depth-first search that includes the node itself. A missing name comes back as null despite
    /// the return type, so a renamed bone fails in the caller.
    /// </summary>
    static GameObject Find(GameObject node, string name)
    {
        if (node.Name == name) return node;
        foreach (var child in node.Children)
            if (Find(child, name) is { } found) return found;
        return null!;
    }
}
