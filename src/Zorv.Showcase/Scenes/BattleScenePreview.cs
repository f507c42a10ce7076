using Zorv.Engine.Rendering;
using Zorv.Game.Content.Enemies;
using Zorv.Game.Content.Player;
using Zorv.Game.Content.Scenes;
using Zorv.Game.Framework.Combat;

namespace Zorv.Showcase.Scenes;

/// <summary>
/// A developer view of a battle scene without a battle: a camera at eye height on each waypoint in turn
/// (Left and Right step through them, starting on the first stop of path 0), then views from above the
/// waypoints of path 0, with the scene's points drawn as markers and a round of the seven enemy kinds standing on
/// the movement points nearest the first stop. Lets a designer check a scene file as the player will see it.
/// </summary>
public sealed class BattleScenePreview : Component
{
    public const string Prefix = "Preview";

    const float AboveHeight = 24f, AboveBehind = 10f, AboveLookAhead = 16f;
    const float MinRoundDistance = 8f, MaxRoundDistance = 30f;

    readonly List<(string Name, Vector3 Position, Quaternion Rotation)> _views = [];
    GameObject _camera = null!;
    int _view;

    public int ViewCount => _views.Count;
    public int CurrentView => _view;

    public static SceneDefinition Definition(string name, string dataDirectory) =>
        BattleSceneBuilder.Definition(name, dataDirectory, Prefix + name, root => Open(root));

    internal static BattleScenePreview Open(BattleSceneRoot root)
    {
        var preview = new GameObject("ScenePreview").AddComponent<BattleScenePreview>();
        preview.Setup(root.Data);
        return preview;
    }

    void Setup(BattleSceneData data)
    {
        _camera = new GameObject("Main Camera", GameObject) { Tag = "MainCamera" };
        _camera.AddComponent<Camera>().FieldOfView = 60f;
        var eye = new Vector3(0f, PlayerTemplate.EyeHeight, 0f);
        foreach (var path in data.Paths)
        {
            foreach (var waypoint in path.Waypoints)
                _views.Add(($"path {path.Index} waypoint {waypoint.Index}", waypoint.Position + eye, waypoint.Facing));
        }
        // High behind each waypoint of the first path, looking down on the ground ahead of it.
        foreach (var waypoint in data.Paths[0].Waypoints)
        {
            var ahead = Vector3.Transform(Vector3.UnitZ, waypoint.Facing);
            _camera.Position = waypoint.Position + new Vector3(0f, AboveHeight, 0f) - ahead * AboveBehind;
            _camera.LookAt(waypoint.Position + ahead * AboveLookAhead);
            _views.Add(($"above path 0 waypoint {waypoint.Index}", _camera.Position, _camera.Rotation));
        }
        AddMarkers(data);
        int first = data.Paths[0].Waypoints.Count > 1 ? 1 : 0;
        PlaceRound(data, data.Paths[0].Waypoints[first].Position);
        Show(first);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Right)) Show((_view + 1) % _views.Count);
        else if (input.GetKeyDown(Key.Left)) Show((_view + _views.Count - 1) % _views.Count);
    }

    public void Show(int view)
    {
        _view = view;
        _camera.Position = _views[view].Position;
        _camera.Rotation = _views[view].Rotation;
        Log.Info($"Scene preview: {_views[view].Name}");
    }

    /// <summary>One enemy of each kind on the movement points nearest the stop, at fighting range, facing it.</summary>
    void PlaceRound(BattleSceneData data, Vector3 stop)
    {
        var points = new List<MovePointData>();
        foreach (var point in data.MovePoints)
        {
            float distance = Vector3.Distance(point.Position, stop);
            if (point.Role == MovePointRole.Walk && distance is >= MinRoundDistance and <= MaxRoundDistance) points.Add(point);
        }
        points.Sort((a, b) => Vector3.DistanceSquared(a.Position, stop).CompareTo(Vector3.DistanceSquared(b.Position, stop)));
        var kinds = Enum.GetValues<EnemyType>();
        for (int i = 0; i < kinds.Length && i < points.Count; i++)
        {
            var template = Engine.Resources.Load<Template>(EnemyTemplates.PathPrefix + kinds[i]);
            if (template is null) continue;
            var enemy = template.Instantiate(GameObject);
            var toStop = stop - points[i].Position;
            toStop.Y = 0f;
            enemy.SetPositionAndRotation(points[i].Position, MathX.LookRotation(toStop, Vector3.UnitY));
        }
    }

    /// <summary>Unlit markers: movement points red (entries orange, barrel spots yellow), wander points green, cover spots blue.</summary>
    void AddMarkers(BattleSceneData data)
    {
        var b = new MeshBuilder();
        var lift = new Vector3(0f, 0.03f, 0f);
        foreach (var point in data.MovePoints)
        {
            var color = point.Role switch { MovePointRole.Spawn => new Rgba(240, 140, 40), MovePointRole.Barrel => new Rgba(250, 210, 40), _ => new Rgba(220, 50, 50) };
            b.Cylinder(point.Position + new Vector3(0f, 0.3f, 0f), 0.15f, 0.6f, color, segments: 6);
        }
        foreach (var point in data.WanderPoints)
        {
            var color = point.IsCrouch ? new Rgba(60, 120, 240) : new Rgba(60, 200, 90);
            b.Box(point.Position + lift, new Vector3(MathF.Max(point.Radius * 2f, 0.4f), 0.04f, MathF.Max(point.Radius * 2f, 0.4f)), color);
        }
        foreach (var path in data.Paths)
        {
            foreach (var waypoint in path.Waypoints)
                b.Box(waypoint.Position + lift + Vector3.Transform(new Vector3(0f, 0f, 0.3f), waypoint.Facing), new Vector3(0.25f, 0.04f, 0.9f), Rgba.White, waypoint.Facing);
        }
        var renderer = new GameObject("Markers", GameObject).AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("Preview markers");
        renderer.Material = new Material("Markers") { Lit = false };
        renderer.OwnsMesh = true;
    }
}
