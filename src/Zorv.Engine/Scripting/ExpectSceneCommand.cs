namespace Zorv.Engine.Scripting;

/// <summary>
/// expect-scene NAME [S]: the named scene must be active within S seconds (10 when left out), allowing for
/// the loading screen; otherwise the script fails.
/// </summary>
internal sealed class ExpectSceneCommand(ScriptLine line)
    : ExpectationCommand(line, TimeoutArgument(line, 1, 10f))
{
    // Field initialisers run before the base call: the argument count is checked here first.
    readonly string _scene = Checked(line).Arguments[0];

    static ScriptLine Checked(ScriptLine line)
    {
        line.ExpectArguments(1, 2);
        return line;
    }

    protected override bool Holds(ScriptContext context) => context.Engine.Scenes.ActiveScene.Name == _scene;

    protected override string Describe(ScriptContext context) =>
        $"the active scene is '{context.Engine.Scenes.ActiveScene.Name}', not '{_scene}', after {Timeout:0.##} s";
}
