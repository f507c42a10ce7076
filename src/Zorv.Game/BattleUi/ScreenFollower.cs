using Zorv.Engine.Rendering;
using Zorv.Engine.UI;

namespace Zorv.Game.BattleUi;

/// <summary>A marker that sits every frame at the screen point of a world object plus a world offset.</summary>
public abstract class ScreenFollower : Component
{
    public Camera? m_Camera;
    public Canvas? canvas;
    public Vector3 offset;

    /// <summary>The object followed; none leaves the marker where it is.</summary>
    protected abstract GameObject? Followed { get; }

    protected void Follow()
    {
        var target = Followed;
        if (m_Camera is null || canvas is null || target is null || target.IsDestroyed) return;
        GameObject.LocalPosition = new Vector3(ScreenProjection.ToCanvas(m_Camera, canvas, target.Position + offset), 0f);
    }
}
