using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Scenes;

/// <summary>
/// The box the player's eye stays in while riding a scene's paths: over every waypoint, from just above the
/// floor (where a fallen player's view ends up) to a little over standing eye height, with room for the
/// curve of the ride between waypoints. A face that turns its back on the whole box is never seen in play:
/// the tops of container stacks, the undersides of ribs, the far sides of the outer walls.
/// </summary>
readonly record struct RouteView(Bounds Eyes)
{
    /// <summary>How far the eye may sink (a fallen player) and rise (sway and recoil) from its standing height.</summary>
    const float Sink = MapSlotCheck.EyeHeight - 0.3f, Rise = 0.5f;
    /// <summary>How far the ride's curve may swing out past the box of the waypoints.</summary>
    const float Curve = 3f;

    /// <summary>The eye's box for the scene's paths; null for a scene without waypoints.</summary>
    public static RouteView? Of(BattleSceneData scene)
    {
        var bounds = Bounds.Empty;
        foreach (var path in scene.Paths)
            foreach (var waypoint in path.Waypoints) bounds = bounds.Encapsulate(waypoint.Position);
        if (bounds.IsEmpty) return null;
        var eye = new Vector3(0f, MapSlotCheck.EyeHeight, 0f);
        return new RouteView(new Bounds(bounds.Min + eye - new Vector3(Curve, Sink, Curve), bounds.Max + eye + new Vector3(Curve, Rise, Curve)));
    }

    /// <summary>Whether some eye in the box sees the front of the plane through <paramref name="point"/> facing along <paramref name="normal"/>.</summary>
    public bool SeesFront(Vector3 point, Vector3 normal)
    {
        // The corner of the box farthest along the normal is the one most in front of the plane.
        var corner = new Vector3(normal.X >= 0f ? Eyes.Max.X : Eyes.Min.X, normal.Y >= 0f ? Eyes.Max.Y : Eyes.Min.Y, normal.Z >= 0f ? Eyes.Max.Z : Eyes.Min.Z);
        return Vector3.Dot(normal, corner - point) > 0f;
    }
}
