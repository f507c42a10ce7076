/*
 * Selects which property TweenState reads as the start and writes while running; Value, Callback
 * and Sequence read none.
 */
namespace Zorv.Engine.Tweens;

/// <summary>What a tween changes.</summary>
internal enum TweenKind
{
    Position,
    LocalPosition,
    LocalAxis,
    LocalEuler,
    LocalScale,
    GraphicAlpha,
    GroupAlpha,
    GraphicColor,
    SizeDelta,
    AnchoredPosition,
    FillAmount,
    Value,
    Callback,
    Sequence,
}
