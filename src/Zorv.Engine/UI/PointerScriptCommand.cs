using Zorv.Engine.Scripting;

namespace Zorv.Engine.UI;

/// <summary>
/// A script action on an interface node by path: it waits up to a timeout (2 s unless given) for the node
/// to exist and show, then works the script's finger over the node's centre, the way a player's would,
/// so anything covering the node takes the touch instead (the log says what took it). A node that never
/// shows fails the line.
/// </summary>
public abstract class PointerScriptCommand : ScriptCommand
{
    const float DefaultTimeout = 2f;

    readonly string _path;
    readonly float _timeout;
    float _foundAt = -1f;
    GameObject? _target;

    protected PointerScriptCommand(ScriptLine line) : base(line)
    {
        line.ExpectArguments(1, 2);
        _path = line.Arguments[0];
        _timeout = line.Arguments.Length > 1 ? line.FloatArgument(1) : DefaultTimeout;
    }

    public string Path => _path;

    public sealed override bool Tick(ScriptContext context)
    {
        if (context.CommandFrame == 0) _foundAt = -1f;
        if (_foundAt < 0f)
        {
            var target = Resolve(context.Engine, out string problem);
            if (target is null)
            {
                if (context.CommandTime >= _timeout) throw Line.Failure($"'{_path}' {problem} after {_timeout:0.##} s");
                return false;
            }
            _foundAt = context.CommandFrame;
            _target = target.GameObject;
            context.PointerPosition = Canvas.WorldToScreen(context.Engine, target.WorldCenter);
        }
        return Act(context, context.CommandFrame - (int)_foundAt);
    }

    /// <summary>
    /// Logs when the touch at the finger would reach something other than the node or what it holds (a
    /// window, a veil, the tutorial's overlay over it), so a script that seems to do nothing says why.
    /// </summary>
    protected void SayIfCovered(ScriptContext context)
    {
        var hit = context.Engine.Ui.RaycastScreen(context.PointerPosition);
        for (var node = hit; node is not null; node = node.Parent)
            if (node == _target) return;
        Log.Info($"script line {Line.Number}: '{_path}' is covered; the touch goes to {(hit is null ? "nothing" : $"'{PathOf(hit)}'")}");
    }

    static string PathOf(GameObject node) => node.Parent is { } parent ? PathOf(parent) + "/" + node.Name : node.Name;

    /// <summary>One frame of the action, counted from the frame the node was found (0); true when done.</summary>
    protected abstract bool Act(ScriptContext context, int step);

    RectTransform? Resolve(GameEngine engine, out string problem)
    {
        var node = UiNodeFinder.Find(engine, _path);
        problem = node is null ? "was not found" : !node.ActiveInHierarchy ? "is hidden" : "is not an interface node";
        if (node is null || !node.ActiveInHierarchy) return null;
        return node.GetComponent<RectTransform>();
    }

    /// <summary>Registers click, press and release with the script actions.</summary>
    public static void RegisterActions()
    {
        ScriptActions.Register("click", static line => new PressCommand(line, thenLift: true));
        ScriptActions.Register("press", static line => new PressCommand(line, thenLift: false));
        ScriptActions.Register("release", static line => new ReleaseCommand(line));
    }
}
