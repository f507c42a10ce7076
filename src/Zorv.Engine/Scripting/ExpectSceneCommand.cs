namespace Zorv.Engine.Scripting;

/// <summary>
/// expect-scene NAME [S]: the named scene must be active within S seconds (10 when left out), allowing for
/// the loading screen; otherwise the script fails.
/// </summary>
internal sealed class ExpectSceneCommand : ScriptCommand
{
    readonly string _scene;
    readonly float _timeout;

    public ExpectSceneCommand(ScriptLine line) : base(line)
    {
        line.ExpectArguments(1, 2);
        _scene = line.Arguments[0];
        _timeout = line.Arguments.Length > 1 ? line.FloatArgument(1) : 10f;
    }

    public override bool Tick(ScriptContext context)
    {
        var active = context.Engine.Scenes.ActiveScene.Name;
        if (active == _scene) return true;
        if (context.CommandTime >= _timeout)
            throw Line.Failure($"the active scene is '{active}', not '{_scene}', after {_timeout:0.##} s");
        return false;
    }
}
