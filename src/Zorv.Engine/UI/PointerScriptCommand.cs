using Zorv.Engine.Scripting;

namespace Zorv.Engine.UI;

/// <summary>
/// A script action on an interface node by path: it waits up to a timeout (2 s unless given) for the node
/// to exist and show, and then, as a player waits for a window to stop moving, for the node to be ready for
/// a touch (see <see cref="TouchReadiness"/>); then it works the script's finger over the node's centre.
/// A node that never shows fails the line. One that shows but is not ready by the timeout is touched all
/// the same, so whatever covers it takes the touch (the log says what, and why the node was not ready); one
/// that goes away while awaited (its window closed by an earlier touch) ends the line untouched.
/// </summary>
public abstract class PointerScriptCommand : ScriptCommand
{
    const float DefaultTimeout = 2f;

    readonly string _path;
    readonly float _timeout;
    readonly TouchReadiness _readiness = new();
    int _actingFrom = -1;
    bool _seen;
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
        if (context.CommandFrame == 0)
        {
            _actingFrom = -1;
            _seen = false;
            _readiness.Reset();
        }
        if (_actingFrom < 0)
        {
            var target = Resolve(context.Engine, out string problem);
            bool late = context.CommandTime >= _timeout;
            if (target is null)
            {
                // Gone while it was awaited (an earlier touch closed its window): there is nothing left to touch.
                if (_seen)
                {
                    Log.Info($"script line {Line.Number}: '{_path}' {problem} before it could take the touch; nothing was touched");
                    return true;
                }
                if (late) throw Line.Failure($"'{_path}' {problem} after {_timeout:0.##} s");
                return false;
            }
            _seen = true;
            bool ready = _readiness.Check(context.Engine, target);
            if (!ready && !late) return false;
            if (!ready) Log.Info($"script line {Line.Number}: '{_path}' {_readiness.Describe()} after {_timeout:0.##} s; touching it all the same");
            _actingFrom = context.CommandFrame;
            _target = target.GameObject;
            context.PointerPosition = Canvas.WorldToScreen(context.Engine, target.WorldCenter);
        }
        return Act(context, context.CommandFrame - _actingFrom);
    }

    /// <summary>
    /// Logs when the touch at the finger would reach something other than the node or what it holds (a
    /// window, a veil, the tutorial's overlay over it), so a script that seems to do nothing says why.
    /// </summary>
    protected void SayIfCovered(ScriptContext context)
    {
        var hit = context.Engine.Ui.RaycastScreen(context.PointerPosition);
        if (_target is null || TouchReadiness.Reaches(hit, _target)) return;
        Log.Info($"script line {Line.Number}: '{_path}' is covered; the touch goes to {TouchReadiness.Describe(hit)}");
    }

    /// <summary>One frame of the action, counted from the frame the node was ready (0); true when done.</summary>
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
