using Zorv.Engine.Rendering;
using Zorv.Engine.UI;

namespace Zorv.Engine.Tweens;

/// <summary>
/// Starting tweens: on the target's engine, or for tweens without a target on the engine of this flow of
/// execution (<see cref="GameEngine.Current"/>). Each begins from the target's value when it starts (after any
/// delay) and moves to the given end over the duration, on game time unless set to real time.
/// </summary>
public static class Tween
{
    static TweenManager Manager => GameEngine.Current.Tweens;

    static TweenHandle OnNode(TweenKind kind, GameObject node, Vector4 to, float duration, int axis = 0)
    {
        var tween = node.Engine.Tweens.Rent(kind, duration);
        tween.Node = node;
        tween.Target = node;
        tween.To = to;
        tween.Axis = axis;
        return new TweenHandle(tween);
    }

    static TweenHandle OnPart(TweenKind kind, Component part, Vector4 to, float duration)
    {
        var tween = part.Engine.Tweens.Rent(kind, duration);
        tween.Part = part;
        tween.Target = part;
        tween.To = to;
        return new TweenHandle(tween);
    }

    public static TweenHandle MoveTo(GameObject node, Vector3 position, float duration) =>
        OnNode(TweenKind.Position, node, new Vector4(position, 0f), duration);

    public static TweenHandle LocalMoveTo(GameObject node, Vector3 localPosition, float duration) =>
        OnNode(TweenKind.LocalPosition, node, new Vector4(localPosition, 0f), duration);

    /// <summary>Moves the local position along one axis only (0 x, 1 y, 2 z).</summary>
    public static TweenHandle LocalMoveAxis(GameObject node, int axis, float value, float duration) =>
        OnNode(TweenKind.LocalAxis, node, new Vector4(value, 0f, 0f, 0f), duration, Math.Clamp(axis, 0, 2));

    public static TweenHandle LocalMoveX(GameObject node, float x, float duration) => LocalMoveAxis(node, 0, x, duration);
    public static TweenHandle LocalMoveY(GameObject node, float y, float duration) => LocalMoveAxis(node, 1, y, duration);
    public static TweenHandle LocalMoveZ(GameObject node, float z, float duration) => LocalMoveAxis(node, 2, z, duration);

    /// <summary>Turns to local Euler angles in degrees (interpolated as angles: 0 → 360 is a full turn).</summary>
    public static TweenHandle RotateTo(GameObject node, Vector3 localEuler, float duration) =>
        OnNode(TweenKind.LocalEuler, node, new Vector4(localEuler, 0f), duration);

    public static TweenHandle ScaleTo(GameObject node, Vector3 scale, float duration) =>
        OnNode(TweenKind.LocalScale, node, new Vector4(scale, 0f), duration);

    public static TweenHandle ScaleTo(GameObject node, float scale, float duration) => ScaleTo(node, new Vector3(scale), duration);

    public static TweenHandle FadeTo(Graphic graphic, float alpha, float duration) =>
        OnPart(TweenKind.GraphicAlpha, graphic, new Vector4(alpha, 0f, 0f, 0f), duration);

    public static TweenHandle FadeTo(CanvasGroup group, float alpha, float duration) =>
        OnPart(TweenKind.GroupAlpha, group, new Vector4(alpha, 0f, 0f, 0f), duration);

    public static TweenHandle ColorTo(Graphic graphic, Rgba color, float duration) =>
        OnPart(TweenKind.GraphicColor, graphic, color.ToVector(), duration);

    /// <summary>Changes a rectangle's size delta (its size, for fixed anchors).</summary>
    public static TweenHandle SizeTo(RectTransform rect, Vector2 sizeDelta, float duration) =>
        OnPart(TweenKind.SizeDelta, rect, new Vector4(sizeDelta, 0f, 0f), duration);

    public static TweenHandle AnchoredMoveTo(RectTransform rect, Vector2 anchoredPosition, float duration) =>
        OnPart(TweenKind.AnchoredPosition, rect, new Vector4(anchoredPosition, 0f, 0f), duration);

    public static TweenHandle FillTo(Image image, float amount, float duration) =>
        OnPart(TweenKind.FillAmount, image, new Vector4(amount, 0f, 0f, 0f), duration);

    /// <summary>A number from one value to another, handed to a setter every frame.</summary>
    public static TweenHandle Value(float from, float to, float duration, Action<float> setter)
    {
        var tween = Manager.Rent(TweenKind.Value, duration);
        tween.From = new Vector4(from, 0f, 0f, 0f);
        tween.FromSet = true;
        tween.To = new Vector4(to, 0f, 0f, 0f);
        tween.Setter = setter;
        return new TweenHandle(tween);
    }

    /// <summary>Runs an action after a delay (0: on the next frame).</summary>
    public static TweenHandle Call(Action action, float delay = 0f)
    {
        var tween = Manager.Rent(TweenKind.Callback, 0f);
        tween.Delay = Math.Max(0f, delay);
        tween.Completed = action;
        return new TweenHandle(tween);
    }

    /// <summary>An empty sequence: Append, Join, Insert, AppendInterval and AppendCallback build it up.</summary>
    public static TweenHandle Sequence() => new(Manager.Rent(TweenKind.Sequence, 0f));

    /// <summary>Stops every tween on a target; answers how many.</summary>
    public static int Kill(object target, bool complete = false) =>
        EngineOf(target) is { } engine ? engine.Tweens.Kill(target, complete) : 0;

    public static bool IsTweening(object target) => (EngineOf(target) ?? GameEngine.Current).Tweens.IsTweening(target);

    static GameEngine? EngineOf(object target) => target switch
    {
        GameObject node => node.Engine,
        Component { GameObjectOrNull: { } node } => node.Engine,
        _ => GameEngine.IsRunning ? GameEngine.Current : null,
    };
}
