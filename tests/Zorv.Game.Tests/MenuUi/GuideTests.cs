/*
 * Drives the tutorial overlay with taps on the real menu and checks which control it lights, which
 * touches it lets through and which progress flags it sets. A test first sets up progress, then
 * opens the menu, either with the tutorial running or with guide requests sent through
 * UIDispatcher. It then alternates Press, which also steps enough frames for animations, with
 * checks on the GuideView at the top of the screen stack. Order matters: progress has to be stored
 * before OpenMenu, and the overlay has to be focused before a tap on its target counts.
 */
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.MenuUi;
using Zorv.Game.MenuUi.Rewards;
using Zorv.Game.Progress;
using Zorv.Game.Progress.UitlPlayerPrefabs;

namespace Zorv.Game.Tests.MenuUi;

/// <summary>The tutorial overlay over the real menu: what it lets through, when, and where it leads a new player.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GuideTests : MenuFixture
{
    const string StartButton = MenuView.StartButtonPath;

    /// <summary>
    /// Looked up afresh on each use and fails the test if another screen is on top, so reading it
    /// also proves that the overlay is showing.
    /// </summary>
    static GuideView Guide => Assert.IsType<GuideView>(UIMgr.Instance.TopUI);

    /// <summary>Taps and lets the press animations and the spotlight's wait run out.</summary>
    void Press(string path) => Press(Node(path));

    /// <summary>
    /// 40 frames are about 0.67 s, longer than a press animation. A target lit with a longer wait
    /// needs extra frames before it can be pressed.
    /// </summary>
    void Press(GameObject node)
    {
        Tap(node);
        Frames(40);
    }

    [Fact]
    public void A_new_player_is_led_from_the_weapons_tab_through_the_first_upgrade_to_the_start_of_the_first_battle()
    {
        var menu = OpenMenu(tutorial: true);
        var guide = Guide;
        var player = PlayerModel.Instance;
        Assert.Same(menu.btn1!.GameObject, guide.target!.GameObject);
        Assert.True(guide.Focused);

        // Outside the spotlight nothing answers: neither the start button nor another tab.
        Press(Node(StartButton));
        Press(Node("Bottom/Tabs/btn3"));
        // Both blocked presses are judged by their effect: the scene would have changed for the
        // start button, the page index for the tab.
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveScene.Name);
        Assert.Equal(MenuView.HubPage, menu.m_CurrentIndex);

        Press(menu.btn1.GameObject);
        Assert.Equal(MenuView.WeaponPage, menu.m_CurrentIndex);
        Assert.Same(guide, Guide);
        var weapons = menu.m_v2WeaponView!;
        Assert.Same(weapons.zhiyinPatent, guide.target!.GameObject);
        var first = EquipmentModel.Instance.m_WeaponList[0];
        // Read before the press, because the upgrade changes both the coins and the level of the
        // same weapon object.
        decimal coins = player.Coins;
        int level = first.Level;
        Press(weapons.zhiyinPatent!);
        Assert.Equal(level + 1, first.Level);
        Assert.True(player.Coins < coins);

        Assert.Same(menu.btn2!.GameObject, Guide.target!.GameObject);
        Press(menu.btn2.GameObject);
        Assert.Equal(MenuView.HubPage, menu.m_CurrentIndex);
        Assert.Same(Node(StartButton), Guide.target!.GameObject);
        // The start button needs more time to come into focus than Press leaves after the previous
        // tap.
        Frames(60);
        Press(Node(StartButton));
        Assert.True(player.Guided1);
        Assert.True(player.Guided2);
        // The press that starts the battle must also end the overlay.
        Assert.IsNotType<GuideView>(UIMgr.Instance.CurrentUI);
        // Leaving the menu takes an unknown number of frames, so it steps until the scene changes,
        // for at most 600 frames (10 s); if it never does, the assertion below fails.
        for (int i = 0; i < 600 && Engine.Scenes.ActiveScene.Name == SceneNames.MainMenu; i++) Frames(1);
        Assert.NotEqual(SceneNames.MainMenu, Engine.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// A waitTime of 2.5 s is 150 frames. After 2 frames and a press of about 40 the overlay is
    /// still waiting and has swallowed the tap; 120 more pass the limit and it focuses, and another
    /// 60 let the circle shrink onto the target.
    /// </summary>
    [Fact]
    public void During_the_wait_every_touch_is_taken_then_the_spotlight_closes_in_and_a_second_request_retargets_the_same_overlay()
    {
        var menu = OpenMenu();
        var settings = Node("Pager/Content/MainVew/btnSet");
        var start = Node(StartButton);
        UIDispatcher.Instance.Dispatch(UIEvents.GuideControl, new GuideArgs { tran = settings, waitTime = 2.5f });
        var guide = Guide;
        Frames(2);
        Assert.Equal(GuideView.WideRadius, guide.Spot.Radius);
        Press(settings);
        Assert.Same(guide, UIMgr.Instance.TopUI);
        Assert.False(guide.Focused);
        Assert.False(guide.Marks!.Hand.GameObject.ActiveSelf);

        Frames(120);
        Assert.True(guide.Focused);
        Frames(60);
        // Both points must be in canvas units: the spot's centre is local to the canvas, the
        // button's centre is in world space.
        var centre = menu.GameObject.Root.GetComponent<Canvas>()!.WorldToLocal(settings.RectTransform().WorldCenter);
        Assert.InRange(Vector2.Distance(centre, guide.Spot.Center), 0f, 8f);
        Assert.InRange(guide.Spot.Radius, 20f, 400f);

        // No waitTime this time. The same overlay is reused, but its circle starts again from the
        // wide radius, and sizeFold makes the click area 1.5 times as wide as the target.
        UIDispatcher.Instance.Dispatch(UIEvents.GuideControl, new GuideArgs { tran = start, sizeFold = 1.5f });
        Assert.Same(guide, Guide);
        Assert.Equal(GuideView.WideRadius, guide.Spot.Radius);
        Assert.Equal(1, CountGuides(menu));
        Frames(60);
        Assert.Equal(start.RectTransform().Size.X * 1.5f, guide.btnGuideClick!.Size.X, 1f);

        UIDispatcher.Instance.Dispatch(UIEvents.GuideControl, new GuideArgs { isClose = true });
        Frames(2);
        Assert.True(guide.IsDestroyed);
        Assert.Same(menu, UIMgr.Instance.TopUI);
        // The tap that was swallowed during the wait now opens a screen, so the closed overlay no
        // longer blocks input.
        Press(settings);
        Assert.NotSame(menu, UIMgr.Instance.TopUI);
    }

    [Fact]
    public void Each_lit_control_carries_a_pulsing_ring_and_a_bobbing_hand_on_the_screen_that_never_covers_it()
    {
        var menu = OpenMenu(tutorial: true);
        var canvas = menu.GameObject.Root.GetComponent<Canvas>()!;
        var screen = WorldBox(canvas.RectTransform);
        // Each entry is the control to press to reach the next stop. The empty one stands for the
        // upgrade button, which is taken from the weapon page instead of by path.
        foreach (string next in (string[])["Bottom/Tabs/btn1", "", "Bottom/Tabs/btn2", StartButton])
        {
            var guide = Guide;
            var target = guide.target!;
            var marks = guide.Marks!;
            Frames(60);
            Assert.True(marks.Ring.GameObject.ActiveInHierarchy && marks.Hand.GameObject.ActiveInHierarchy);
            Assert.InRange(Vector2.Distance(canvas.WorldToLocal(marks.Ring.WorldCenter), canvas.WorldToLocal(target.WorldCenter)), 0f, 8f);
            // The ring's size is positive, so its maximum can start at 0; the hand's reach can be
            // negative and needs the lowest float.
            float ringLeast = float.MaxValue, ringMost = 0f, handLeast = float.MaxValue, handMost = float.MinValue;
            for (int frame = 0; frame < 60; frame++)
            {
                Frames(1);
                var hand = WorldBox(marks.Hand);
                Assert.False(Overlap(hand, WorldBox(target)), $"the hand covers {target.GameObject.Name}");
                Assert.True(hand.Min.X >= screen.Min.X && hand.Min.Y >= screen.Min.Y && hand.Max.X <= screen.Max.X && hand.Max.Y <= screen.Max.Y, $"the hand leaves the screen at {target.GameObject.Name}");
                // The hand may sit on any side of its target, so its position is projected on
                // HandSide: the bob is then one number, whichever way it moves.
                float reach = Vector2.Dot(marks.Hand.AnchoredPosition, marks.HandSide);
                (handLeast, handMost) = (Math.Min(handLeast, reach), Math.Max(handMost, reach));
                float ring = marks.Ring.Size.X;
                (ringLeast, ringMost) = (Math.Min(ringLeast, ring), Math.Max(ringMost, ring));
            }
            Assert.InRange(handMost - handLeast, 20f, 40f);
            Assert.InRange(ringMost - ringLeast, 15f, 25f);
            // Steps 60 frames, and 60 more if the first run allocated, so a single late setup does
            // not fail the test but steady garbage does.
            Assert.True(Framework.Garbage.Over(() => Frames(60)) == 0, $"the guide over {target.GameObject.Name} allocates while it moves");
            Press(next.Length > 0 ? Node(next) : menu.m_v2WeaponView!.zhiyinPatent!);
        }
    }

    /// <summary>
    /// Takes the least and greatest X and Y of the four corners and ignores Z, which gives an
    /// upright box even for a turned rectangle.
    /// </summary>
    static (Vector2 Min, Vector2 Max) WorldBox(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var corner in corners) (min, max) = (Vector2.Min(min, new Vector2(corner.X, corner.Y)), Vector2.Max(max, new Vector2(corner.X, corner.Y)));
        return (min, max);
    }

    /// <summary>
    /// Boxes overlap when they do so on both axes. The comparisons are strict, so boxes that only
    /// share an edge do not count: X ranges 0 to 10 and 10 to 20 give false.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// Walks the whole tree from the root, breadth first, so a second overlay is found wherever it
    /// hangs; destroyed ones are not counted.
    /// </summary>
    static int CountGuides(MenuView menu)
    {
        int count = 0;
        var queue = new Queue<GameObject>([menu.GameObject.Root]);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            if (node.GetComponent<GuideView>() is { IsDestroyed: false }) count++;
            foreach (var child in node.Children) queue.Enqueue(child);
        }
        return count;
    }

    [Fact]
    public void Once_weapon_101_is_won_the_guide_leads_to_equipping_it_and_the_next_start_counts_the_upgrade_step()
    {
        var player = PlayerModel.Instance;
        foreach (int step in (ReadOnlySpan<int>)[1, 2, 3, 4]) player.UpdateGuide(step);
        // The weapon is unlocked before the menu opens, so the guide meets it as already won.
        EquipmentModel.Instance.UnLockedEquipment(MenuView.GuideWeaponID);
        var menu = OpenMenu(tutorial: true);
        Assert.False(player.GuideShootModeSelect);
        Press(menu.btn1!.GameObject);
        var weapons = menu.m_v2WeaponView!;
        // The new weapon's row is lit after a longer wait, while the page shows its unlock.
        Assert.Same(weapons.zhiyinPatent2, Guide.target!.GameObject);
        // 2.5 s, to outlast that longer wait; an earlier press would be swallowed.
        Frames(150);
        Press(weapons.zhiyinPatent2!);
        Assert.True(player.GuideShootModeSelect);
        Assert.Equal(MenuView.GuideWeaponID, EquipmentModel.Instance.CurrentWeapon.ID);
        Assert.Same(menu, UIMgr.Instance.TopUI);
        Press(menu.btn2!.GameObject);
        Frames(60);
        Press(Node(StartButton));
        Assert.True(player.GuideWeaponUp);
    }

    [Fact]
    public void Once_the_timed_tasks_open_the_guide_leads_to_their_page_and_starting_the_first_slot_ends_the_step()
    {
        // Level, lock and finished steps are all written before OpenMenu; steps 3 and 4 are left
        // unmarked.
        PlayerPrefs.SetInt(LevelModel.CurrentLevelKey, 6);
        PlayerPrefs.SetBool(TaskModel.RewardTaskLockedKey, false);
        var player = PlayerModel.Instance;
        foreach (int step in (ReadOnlySpan<int>)[1, 2, 5, 7]) player.UpdateGuide(step);
        var menu = OpenMenu(tutorial: true);
        Assert.Same(menu.btn3!.GameObject, Guide.target!.GameObject);
        var page = menu.Views[MenuView.TaskPage].GetComponent<TimeTaskView>()!;
        // Scrolled to the bottom on purpose, so the later check for 1 proves that the guide
        // brought the list back to the top, where its target is.
        page.m_ScrollRect!.VerticalNormalizedPosition = 0f;

        Press(menu.btn3.GameObject);
        Assert.Equal(MenuView.TaskPage, menu.m_CurrentIndex);
        var guide = Guide;
        Assert.Same(page.GuideTarget, guide.target!.GameObject);
        Assert.Equal(1f, page.m_ScrollRect.VerticalNormalizedPosition, 0.01f);
        // Kept from before the press, so that IsStart is read from the very task that was shown.
        var task = page.Slots[0].Shown!;
        Press(page.GuideTarget!);
        Assert.True(task.IsStart);
        Assert.True(player.GuideRewardTask1);
        Assert.True(player.GuideRewardTask2);
        Assert.True(guide.IsDestroyed);
        Assert.Same(menu, UIMgr.Instance.TopUI);
    }
}
