namespace Zorv.Game.Content.Scenes;

/// <summary>
/// On the root object of a built battle scene: the scene's data and its marker objects, in index order, for
/// the battle manager and the enemies to pick up.
/// </summary>
public sealed class BattleSceneRoot : Component
{
    public const string ObjectName = "BattleScene";

    public BattleSceneData Data { get; internal set; } = null!;
    /// <summary>Per player path, its waypoint markers; each marker's rotation is the facing there.</summary>
    public List<List<GameObject>> PlayerPaths { get; } = [];
    /// <summary>The enemy movement points, addressed by the map rows' point indices and barrel list.</summary>
    public List<GameObject> AIMovePoints { get; } = [];
    /// <summary>The wander points; radius and crouch flag are in <see cref="Data"/> under the same index.</summary>
    public List<GameObject> WanderPoints { get; } = [];
    /// <summary>The breakable panes, tagged "Glass".</summary>
    public List<GameObject> GlassPanes { get; } = [];
    /// <summary>The doors; each holds "LeftDoor" and "RightDoor" and has a trigger in <see cref="DoorTriggers"/>.</summary>
    public List<GameObject> Doors { get; } = [];
    public List<GameObject> DoorTriggers { get; } = [];
}
