using Zorv.Engine.Rendering;
using Zorv.Engine.UI;

namespace Zorv.Game.BattleUi;

/// <summary>World points in the overlay canvas's units: origin at the screen centre, y up, reference units.</summary>
public static class ScreenProjection
{
    /// <summary>The point on the canvas and the camera depth (negative behind the camera).</summary>
    public static Vector2 ToCanvas(Camera camera, Canvas canvas, Vector3 world, out float depth)
    {
        var screen = camera.WorldToScreenPoint(world);
        depth = screen.Z;
        return canvas.ScreenToLocal(new Vector2(screen.X, screen.Y));
    }

    public static Vector2 ToCanvas(Camera camera, Canvas canvas, Vector3 world) => ToCanvas(camera, canvas, world, out _);

    /// <summary>
    /// Where a locator sits for a target off screen: on the edge of the box of half-size <paramref name="half"/>
    /// (times <paramref name="k"/>) along the direction from the centre to the target, the direction reversed for
    /// a target behind the camera. Answers the point and the arrow's turn in degrees.
    /// </summary>
    public static Vector2 EdgePoint(Vector2 fromCentre, float depth, Vector2 half, float k, out float degrees)
    {
        var d = depth < 0f ? -fromCentre : fromCentre;
        float theta = MathF.Atan2(d.Y, d.X) - 1.570796f;
        float cos = MathF.Cos(theta), sin = MathF.Sin(theta);
        if (MathF.Abs(sin) < 1e-6f) sin = sin < 0f ? -1e-6f : 1e-6f;
        float m = cos / sin;
        float bx = half.X * k, by = half.Y * k;
        float y = cos > 0f ? by : -by;
        float x = -y / m;
        if (x > bx)
        {
            x = bx;
            y = -bx * m;
        }
        else if (x < -bx)
        {
            x = -bx;
            y = bx * m;
        }
        degrees = theta * 57.3f;
        return new Vector2(x, y);
    }
}
