/*
 * Spins a shown model with one finger: the press claims the pointer and records its position, each
 * drag turns the model by the move since the last one, and the release lets another pointer claim
 * it.
 */
using Zorv.Engine.UI;

namespace Zorv.Game.Battle.Input;

/// <summary>A drag-to-spin control for a shown model: one finger only; dragging right turns the model left.</summary>
public sealed class TouchComponent : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float DegreesPerPixel = 0.8f;

    public GameObject? tran;
    public Vector3 lastPos;

    int _pointerId = -1;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_pointerId >= 0) return;
        _pointerId = eventData.PointerId;
        lastPos = new Vector3(eventData.Position, 0f);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId != _pointerId) return;
        var position = new Vector3(eventData.Position, 0f);
        float dx = position.X - lastPos.X;
        // Dragging 50 pixels right turns the model 40 degrees; as the left factor, the turn is
        // about the world's vertical axis, however the model is tilted.
        if (tran is not null)
            tran.Rotation = Quaternion.CreateFromAxisAngle(-Vector3.UnitY, dx * DegreesPerPixel * MathX.Deg2Rad) * tran.Rotation;
        lastPos = position;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId == _pointerId) _pointerId = -1;
    }
}
