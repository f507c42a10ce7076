/*
 * Checks the plain geometry behind the edge markers and the hit arrow, with no scene or fixture.
 * EdgePoint takes an offset from the centre, a depth, the half-size and a scale k, and gives a
 * point and a turn; the expected values allow 0.5 either way.
 */
using Zorv.Game.BattleUi;

namespace Zorv.Game.Tests.BattleUi;

/// <summary>Where an off-screen locator sits on the edge of a 1080×1920 screen (half-size 540×960), centre at 0.</summary>
public sealed class EdgePointTests
{
    static readonly Vector2 Half = new(540f, 960f);

    [Theory]
    [InlineData(0f, 5000f, 1f, 0f, 960f)]
    [InlineData(0f, -5000f, 1f, 0f, -960f)]
    [InlineData(3000f, 30f, 1f, 540f, 5.4f)]
    [InlineData(-3000f, 30f, 1f, -540f, 5.4f)]
    [InlineData(1000f, 1000f, 1f, 540f, 540f)]
    [InlineData(100f, 2000f, 1f, 48f, 960f)]
    [InlineData(0f, 5000f, 0.8f, 0f, 768f)]
    public void A_target_in_front_is_marked_where_the_line_to_it_leaves_the_screen(float dx, float dy, float k, float x, float y)
    {
        // The offset is scaled until it first meets an edge: (3000, 30) shrinks by 540/3000 = 0.18
        // to (540, 5.4), while (100, 2000) meets the top first, by 0.48, at (48, 960). With k at
        // 0.8 the top edge comes in to 768.
        var at = ScreenProjection.EdgePoint(new Vector2(dx, dy), 10f, Half, k, out _);
        Assert.Equal(x, at.X, 0.5f);
        Assert.Equal(y, at.Y, 0.5f);
    }

    [Fact]
    public void A_target_behind_the_camera_is_marked_on_the_opposite_side_of_its_raw_projection()
    {
        var raw = new Vector2(3000f, 30f);
        // A negative depth flips both signs before the scaling, so (3000, 30) ends at (-540,
        // -5.4).
        var behind = ScreenProjection.EdgePoint(raw, -10f, Half, 1f, out _);
        Assert.Equal(-540f, behind.X, 0.5f);
        Assert.Equal(-5.4f, behind.Y, 0.5f);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0.0001f, -90f)]
    [InlineData(-1f, 0.0001f, 90f)]
    [InlineData(0f, -1f, -180f)]
    public void The_pointer_turns_toward_the_target(float dx, float dy, float degrees)
    {
        // Turns are counter-clockwise from up, so right is -90, and straight down must come out as
        // -180, not 180.
        ScreenProjection.EdgePoint(new Vector2(dx, dy), 1f, Half, 1f, out float turn);
        Assert.Equal(degrees, turn, 0.5f);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, -90f)]
    [InlineData(-1f, 0f, 90f)]
    public void A_hit_from_ahead_points_up_and_from_the_side_points_to_that_side(float x, float z, float degrees)
    {
        // Facing +z: the arrow's turn is the signed angle from the attacker's direction to the facing.
        Assert.Equal(degrees, LocationCanvas.SignedAngleAboutUp(new Vector3(x, 0.3f, z), Vector3.UnitZ), 0.5f);
    }
}
