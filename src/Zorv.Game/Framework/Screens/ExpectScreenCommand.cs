using Zorv.Engine.Scripting;

namespace Zorv.Game.Framework.Screens;

/// <summary>
/// Script action "expect-screen NAME [S]": the named screen must be on top of the screen stack within S
/// seconds (10 when left out); otherwise the script fails.
/// </summary>
internal sealed class ExpectScreenCommand : ScriptCommand
{
    public const string Action = "expect-screen";

    readonly string _screen;
    readonly float _timeout;

    public ExpectScreenCommand(ScriptLine line) : base(line)
    {
        line.ExpectArguments(1, 2);
        _screen = line.Arguments[0];
        _timeout = line.Arguments.Length > 1 ? line.FloatArgument(1) : 10f;
    }

    public override bool Tick(ScriptContext context)
    {
        var top = UIMgr.HasInstance ? UIMgr.Instance.TopUI : null;
        var name = top is null || top.IsDestroyed ? null : top.Name;
        if (name == _screen) return true;
        if (context.CommandTime >= _timeout)
            throw Line.Failure($"the top screen is {(name is null ? "none" : $"'{name}'")}, not '{_screen}', after {_timeout:0.##} s");
        return false;
    }
}
