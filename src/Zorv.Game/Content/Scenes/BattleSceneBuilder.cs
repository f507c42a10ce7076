using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Scenes;

/// <summary>
/// Turns a battle scene file into a loadable scene: the file is read, checked, merged into meshes and its
/// floor baked on the loading thread; the build then creates the drawn level, the static colliders, glass,
/// doors with their triggers, the walkable surface and the named markers under one root.
/// </summary>
public static class BattleSceneBuilder
{
    public static SceneDefinition Definition(string name, string dataDirectory) => Definition(name, dataDirectory, name, static _ => { });

    /// <summary>The scene file <paramref name="name"/> loaded as the scene <paramref name="sceneName"/>; <paramref name="built"/> runs on its root.</summary>
    public static SceneDefinition Definition(string name, string dataDirectory, string sceneName, Action<BattleSceneRoot> built) =>
        new(sceneName, (_, prepared) => built(Build((PreparedBattleScene)prepared!)), progress => Prepare(name, dataDirectory, progress));

    /// <summary>Loading-thread work; touches no engine state. A faulty file stops the load with every error.</summary>
    internal static PreparedBattleScene Prepare(string name, string dataDirectory, Action<float> progress)
    {
        // The first battle's build and physics steps would otherwise compile their code on the main thread.
        Zorv.Engine.Hosting.CodeWarmer.WarmOnce(typeof(Jitter2.World).Assembly, typeof(GameEngine).Assembly, typeof(BattleSceneBuilder).Assembly);
        string path = Path.Combine(dataDirectory, BattleSceneLibrary.FolderName, name + BattleSceneFile.Extension);
        var errors = new List<string>();
        var data = BattleSceneFile.Load(path, errors);
        if (errors.Count == 0) BattleSceneValidator.Validate(data, errors);
        if (errors.Count > 0) throw new SceneDataException(errors);
        progress(0.2f);
        var meshes = BattleSceneMeshes.Build(data);
        progress(0.6f);
        var settings = BattleSceneNav.Settings(data);
        var grid = NavGridBaker.Bake(settings, BattleSceneNav.Obstacles(data));
        progress(1f);
        return new PreparedBattleScene(data, meshes, grid);
    }

    internal static BattleSceneRoot Build(PreparedBattleScene prepared)
    {
        var data = prepared.Data;
        BattleSceneLayers.Define();
        ApplyLook(data, GameEngine.Current.Rendering.Settings);

        var rootObject = new GameObject(BattleSceneRoot.ObjectName);
        var root = rootObject.AddComponent<BattleSceneRoot>();
        root.Data = data;
        rootObject.AddComponent<NavSurface>().Grid = prepared.Grid;

        var level = new GameObject("Level", rootObject);
        var lit = new Material("lit");
        var glowing = new Material("glowing") { Lit = false };
        foreach (var part in prepared.Meshes)
        {
            var renderer = new GameObject(part.Name, level).AddComponent<MeshRenderer>();
            renderer.Mesh = part.Mesh;
            renderer.Material = part.Glows ? glowing : lit;
            renderer.OwnsMesh = true;
            renderer.CastShadows = !part.Ground;
        }
        BattleSceneColliders.Add(data, new GameObject("Colliders", rootObject));
        BattleSceneProps.AddGlass(data, new GameObject("Glass", rootObject), root.GlassPanes);
        BattleSceneProps.AddDoors(data, new GameObject("Doors", rootObject), root.Doors, root.DoorTriggers);
        AddMarkers(data, rootObject, root);
        return root;
    }

    static void ApplyLook(BattleSceneData data, RenderSettings settings)
    {
        float pitch = data.SunPitch * MathX.Deg2Rad, yaw = data.SunYaw * MathX.Deg2Rad;
        settings.SunDirection = Vector3.Normalize(new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch)));
        settings.SunColor = Rgb(data.SunColor);
        settings.AmbientSky = Rgb(data.Ambient);
        // Light bounced off the ground is a darker share of the ambient.
        settings.AmbientGround = Rgb(data.Ambient) * 0.6f;
        settings.ShadowStrength = data.ShadowStrength;
        settings.FogColor = data.FogColor;
        settings.FogStart = data.FogStart;
        settings.FogEnd = data.FogEnd;
        settings.SkyTop = data.SkyTop;
        settings.SkyHorizon = data.SkyHorizon;
    }

    static Vector3 Rgb(Rgba color) => new(color.R / 255f, color.G / 255f, color.B / 255f);

    static void AddMarkers(BattleSceneData data, GameObject rootObject, BattleSceneRoot root)
    {
        var paths = new GameObject("PlayerPaths", rootObject);
        foreach (var path in data.Paths)
        {
            var pathObject = new GameObject($"Path{path.Index}", paths);
            var markers = new List<GameObject>(path.Waypoints.Count);
            foreach (var waypoint in path.Waypoints)
            {
                markers.Add(new GameObject($"Waypoint{waypoint.Index}", pathObject) { Position = waypoint.Position, Rotation = waypoint.Facing });
            }
            root.PlayerPaths.Add(markers);
        }
        var movePoints = new GameObject("AIMovePoints", rootObject);
        foreach (var point in data.MovePoints)
        {
            root.AIMovePoints.Add(new GameObject($"Point{point.Index}", movePoints) { Position = point.Position });
        }
        var wanderPoints = new GameObject("FreeMovePoint", rootObject);
        foreach (var point in data.WanderPoints)
        {
            root.WanderPoints.Add(new GameObject($"MovePoint{point.Index}", wanderPoints) { Position = point.Position });
        }
    }
}
