using Zorv.Engine.Scripting;

namespace Zorv.Game.Framework.Screens;

/// <summary>
/// Script action "expect-screen NAME [S]": the named screen must be on top of the screen stack within S
/// seconds (10 when left out); otherwise the script fails. A tutorial overlay on top lies over a screen
/// without replacing it: both the overlay and the screen beneath it count as on top.
/// </summary>
internal sealed class ExpectScreenCommand(ScriptLine line)
    : ExpectationCommand(line, TimeoutArgument(line, 1, 10f))
{
    public const string Action = "expect-screen";

    // Field initialisers run before the base call: the argument count is checked here first.
    readonly string _screen = Checked(line).Arguments[0];

    static ScriptLine Checked(ScriptLine line)
    {
        line.ExpectArguments(1, 2);
        return line;
    }

    static string? TopScreen()
    {
        var top = UIMgr.HasInstance ? UIMgr.Instance.TopUI : null;
        return top is null || top.IsDestroyed ? null : top.Name;
    }

    static string? BeneathOverlay() =>
        UIMgr.HasInstance && UIMgr.Instance.TopUI is { IsOverlay: true, IsDestroyed: false } ? UIMgr.Instance.TopScreen?.Name : null;

    protected override bool Holds(ScriptContext context) => TopScreen() == _screen || BeneathOverlay() == _screen;

    protected override string Describe(ScriptContext context) =>
        $"the top screen is {(TopScreen() is { } name ? $"'{name}'" : "none")}, not '{_screen}', after {Timeout:0.##} s";
}
