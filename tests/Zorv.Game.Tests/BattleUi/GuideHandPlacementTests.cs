/*
 * Checks the placement of the tutorial's hand as plain geometry, with no scene or screen running.
 * Each case gives PlaceHand a circle and half the screen's size, and compares the side it returns
 * as well as testing the position against the screen's edges and the circle. Coordinates start at
 * the screen's centre with y pointing up.
 */
using Zorv.Game.BattleUi;
using Zorv.Game.Style;

namespace Zorv.Game.Tests.BattleUi;

/// <summary>Where the tutorial's hand goes beside a lit circle: the side with room, wholly on the screen, off the circle.</summary>
public sealed class GuideHandPlacementTests
{
    const float Half = StyleMetrics.GuideHandSize / 2f;
    /// <summary>
    /// Half sizes, so the portrait screen runs from -540 to 540 across and from -960 to 960 up.
    /// </summary>
    static readonly Vector2 Portrait = new(540f, 960f), Landscape = new(960f, 540f);

    /// <summary>
    /// The expected side can be worked out from the room left. The wide button at (-600, -60) with
    /// radius 350 leaves 10 on the left, 130 below, 250 above and 1210 on the right, so the hand
    /// goes right.
    /// </summary>
    public static TheoryData<string, Vector2, float, bool, Vector2> Circles => new()
    {
        // what, centre, radius, portrait?, the side the hand takes
        { "a tab on the bottom bar", new Vector2(-324f, -880f), 110f, true, Vector2.UnitY },
        { "a row's button in the middle", new Vector2(340f, 130f), 120f, true, -Vector2.UnitY },
        { "a balance in the top-right corner", new Vector2(470f, 880f), 80f, true, -Vector2.UnitY },
        { "a claim just under the top bar", new Vector2(-500f, 700f), 60f, true, -Vector2.UnitY },
        { "a wide button low on a landscape screen", new Vector2(-600f, -60f), 350f, false, Vector2.UnitX },
        { "the same button at the right edge", new Vector2(600f, -60f), 350f, false, -Vector2.UnitX },
    };

    [Theory]
    [MemberData(nameof(Circles))]
    public void The_hand_takes_the_side_with_room_stays_on_the_screen_and_keeps_off_the_lit_circle(string what, Vector2 center, float radius, bool portrait, Vector2 expected)
    {
        var half = portrait ? Portrait : Landscape;
        foreach (float gap in (ReadOnlySpan<float>)[18f, 48f])
        {
            var (side, position) = GuideMarks.PlaceHand(center, radius, half, gap);
            Assert.True(side == expected, $"{what}: the hand went to {side}");
            Assert.True(Math.Abs(position.X) + Half <= half.X && Math.Abs(position.Y) + Half <= half.Y, $"{what}: the hand at {position} leaves the screen");
            // The nearest point of the hand's square to the circle's centre lies outside the circle.
            var nearest = Vector2.Clamp(center, position - new Vector2(Half), position + new Vector2(Half));
            Assert.True(Vector2.Distance(nearest, center) >= radius + gap - 0.01f, $"{what}: the hand reaches into the lit circle");
        }
    }

    [Fact]
    public void A_circle_too_big_for_any_side_still_gets_the_hand_on_the_screen_where_there_is_most_room()
    {
        // The circle spans -760 to 840 in height, which leaves 200 below and 120 above, and it is
        // wider than the screen. Below wins, and only staying on the screen is checked.
        var (side, position) = GuideMarks.PlaceHand(new Vector2(0f, 40f), 800f, Portrait, 18f);
        Assert.Equal(-Vector2.UnitY, side);
        Assert.True(Math.Abs(position.X) + Half <= Portrait.X && Math.Abs(position.Y) + Half <= Portrait.Y);
    }
}
