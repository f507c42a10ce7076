namespace Zorv.Engine.UI;

/// <summary>
/// Whether a node is ready for a player's touch, as a person sees it before tapping: its rectangle has
/// stopped moving (the same on two frames running, so a window's opening animation or a press animation is
/// over), it takes input (not switched off, and not refused by the game for the moment), and a touch at its
/// centre reaches it rather than a window, veil or overlay in front. Asked once a frame; allocates nothing.
/// </summary>
public sealed class TouchReadiness
{
    /// <summary>How far (window pixels) a corner may move between two frames and still count as still.</summary>
    const float StillPixels = 0.01f;

    readonly Vector3[] _corners = new Vector3[4];
    readonly Vector3[] _previous = new Vector3[4];
    bool _measured;
    GameObject? _cover;

    /// <summary>
    /// Set by the game: true while it would drop a touch on the node even though the node shows and takes
    /// input (its screen still answering the last press, or closing).
    /// </summary>
    public static Func<GameObject, bool>? Refuses { get; set; }

    /// <summary>What stopped the node being ready at the last check.</summary>
    public TouchProblem Problem { get; private set; }

    /// <summary>Forgets the last frame's rectangle: a new wait starts.</summary>
    public void Reset()
    {
        _measured = false;
        Problem = TouchProblem.None;
    }

    /// <summary>True when the node can take a touch now; otherwise <see cref="Problem"/> says why.</summary>
    public bool Check(GameEngine engine, RectTransform target)
    {
        Problem = Find(engine, target);
        return Problem == TouchProblem.None;
    }

    TouchProblem Find(GameEngine engine, RectTransform target)
    {
        target.GetWorldCorners(_corners);
        bool still = _measured && Still();
        _corners.CopyTo(_previous, 0);
        _measured = true;
        if (!still) return TouchProblem.Moving;
        if (target.GetComponent<Selectable>() is { } control && !control.IsInteractable()) return TouchProblem.SwitchedOff;
        if (Refuses?.Invoke(target.GameObject) == true) return TouchProblem.Refused;
        _cover = engine.Ui.RaycastScreen(Canvas.WorldToScreen(engine, target.WorldCenter));
        return Reaches(_cover, target.GameObject) ? TouchProblem.None : TouchProblem.Covered;
    }

    bool Still()
    {
        for (int i = 0; i < 4; i++)
            if (Vector3.DistanceSquared(_corners[i], _previous[i]) > StillPixels * StillPixels) return false;
        return true;
    }

    /// <summary>The last problem in words, for the log ("is covered by 'Canvas/Dialog'").</summary>
    public string Describe() => Problem switch
    {
        TouchProblem.Moving => "was still moving",
        TouchProblem.SwitchedOff => "took no input",
        TouchProblem.Refused => "was refused by its screen",
        TouchProblem.Covered => "was covered by " + Describe(_cover),
        _ => "was ready",
    };

    /// <summary>True when a touch that hits <paramref name="hit"/> reaches the node: the node itself or something it holds.</summary>
    public static bool Reaches(GameObject? hit, GameObject node)
    {
        for (var current = hit; current is not null; current = current.Parent)
            if (current == node) return true;
        return false;
    }

    /// <summary>A hit node by its path from its root, or "nothing".</summary>
    public static string Describe(GameObject? hit) => hit is null ? "nothing" : $"'{PathOf(hit)}'";

    static string PathOf(GameObject node) => node.Parent is { } parent ? PathOf(parent) + "/" + node.Name : node.Name;
}
