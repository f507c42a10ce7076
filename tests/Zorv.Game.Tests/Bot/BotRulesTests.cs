/*
 * Checks three helpers the bot relies on: the clock that calls a level stuck, the reader that
 * turns printed amounts back into numbers, and the parsers for the level and skill options. The
 * tests feed them literal values directly, with no engine and no shared state, so they can run in
 * any order.
 */
using Zorv.Bot.Play;
using Zorv.Bot.Run;

namespace Zorv.Game.Tests.Bot;

public sealed class BotRulesTests
{
    [Fact]
    public void A_level_is_stuck_after_a_minute_without_a_change_and_any_change_starts_the_count_again()
    {
        var clock = new StuckClock(60f);
        // 59 * 60 frames of 1/60 s make 59 s, one second short of the limit.
        for (int frame = 0; frame < 59 * 60; frame++) clock.Frame(1f / 60f, 42);
        Assert.False(clock.Stuck);
        clock.Frame(1f / 60f, 43);
        for (int frame = 0; frame < 59 * 60; frame++) clock.Frame(1f / 60f, 43);
        Assert.False(clock.Stuck);
        // With these 61 frames the value 43 has been held for about 60.02 s, the extra frame
        // leaving room for float rounding.
        for (int frame = 0; frame < 61; frame++) clock.Frame(1f / 60f, 43);
        Assert.True(clock.Stuck);
    }

    [Fact]
    public void Screens_that_keep_changing_while_nothing_else_happens_do_not_hold_the_count()
    {
        var clock = new StuckClock(60f);
        // A lost try: a handful of screens on the way back to the next battle, each one a step.
        for (int screen = 0; screen < 8; screen++) clock.Frame(5f, 7, screen);
        Assert.Equal(0f, clock.StillSeconds);
        // Two screens swapping every second for two minutes, with no kill, wound, ride or coin.
        for (int second = 0; second < 120; second++) clock.Frame(1f, 7, second % 2);
        // Screens 0 and 1 were both shown before, so returning to them must not restart the count;
        // otherwise it would never pass one second.
        Assert.True(clock.Stuck);
        clock.Frame(1f / 60f, 8, 0);
        Assert.False(clock.Stuck);
    }

    [Theory]
    [InlineData("1,234", 1234)]
    [InlineData("12.5K", 12500)]
    [InlineData("3.004M", 3004000)]
    [InlineData("<color=#FF0000>3</color>", 3)]
    [InlineData("1.5aa", 1.5e15)]
    public void Amounts_are_read_back_as_the_screens_print_them(string text, double expected)
    {
        Assert.True(ShortNumber.TryParse(text, out decimal value));
        Assert.Equal((decimal)expected, value);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Lv.3")]
    [InlineData(null)]
    public void Texts_that_are_not_amounts_are_refused(string? text) => Assert.False(ShortNumber.TryParse(text, out _));

    [Theory]
    [InlineData("1-30", 1, 30)]
    [InlineData("12", 1, 12)]
    [InlineData("5-8", 5, 8)]
    [InlineData("0-3", 0, 0)]
    [InlineData("8-5", 0, 0)]
    [InlineData("a-b", 0, 0)]
    public void Level_ranges(string text, int first, int last)
    {
        var range = BotOptions.ParseLevels(text, out string? problem);
        // A zero in the first column marks a refused text: no range and a stated problem. A lone
        // "12" means 1 to 12.
        Assert.Equal(first == 0 ? null : (first, last), range);
        Assert.Equal(first == 0, problem is not null);
    }

    [Fact]
    public void All_means_the_three_skills_in_order_and_an_unknown_one_is_refused()
    {
        Assert.Equal(["novice", "average", "expert"], BotOptions.ParseSkills("ALL", out _)!.Select(s => s.Name));
        Assert.Null(BotOptions.ParseSkills("godlike", out string? problem));
        Assert.Contains("godlike", problem);
    }
}
