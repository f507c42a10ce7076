using Zorv.Game.Battle.Input;

namespace Zorv.Game.Battle.Movement;

/// <summary>Gives a player object its battle movement: the two look components, the path mover and the ride.</summary>
public static class PlayerKit
{
    /// <summary>
    /// Adds the camera's look and listener, the body's look, the path mover and the ride, in that order (the
    /// ride takes the head's look when it is created).
    /// </summary>
    public static MoveComponent Attach(GameObject player, Zorv.Engine.Rendering.Camera camera, GameObject? flyPointsRoot, IReadOnlyList<GameObject> flyPoints,
        float speed, int updateMethod)
    {
        var eye = camera.GameObject;
        if (eye.GetComponent<AudioListener>() is null) eye.AddComponent<AudioListener>();
        var head = (MouseComponent)eye.AddComponent(new MouseComponent { xy = RotationAxes.Y });
        var body = (MouseComponent)player.AddComponent(new MouseComponent { xy = RotationAxes.X });
        var mover = (PathMover)player.AddComponent(new PathMover { m_Speed = speed, m_UpdateMethod = updateMethod });
        var move = new MoveComponent { playerCamera = camera, _playerBody = body, _playerHead = head, m_PathMover = mover, RpgFlyPoints = flyPointsRoot };
        move.m_FlyPoints.AddRange(flyPoints);
        player.AddComponent(move);
        return move;
    }
}
