using Zorv.Engine.UI;
using Zorv.Game.Battle.Flow;
using Zorv.Game.Battle.Movement;
using Zorv.Game.Boot;
using Zorv.Game.Enemies;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Tables;

namespace Zorv.Game.Content.Scenes;

/// <summary>
/// A playable battle scene: the scene file is read, checked, merged and baked on the loading thread; the
/// build adds the scene controller, the touch-control parent, the player paths, the wander points and the
/// battle manager. A scene file that cannot be used is logged with its errors and the game goes back to the menu.
/// </summary>
public static class BattleScenePlay
{
    public static SceneDefinition Definition(string name, string dataDirectory) =>
        new(name, (_, prepared) => Build(name, prepared), progress => Prepare(name, dataDirectory, progress));

    static object Prepare(string name, string dataDirectory, Action<float> progress)
    {
        try
        {
            return BattleSceneBuilder.Prepare(name, dataDirectory, progress);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return new LoadFailure(e.Message);
        }
    }

    sealed record LoadFailure(string Message);

    static void Build(string name, object? prepared)
    {
        var controller = SceneLayers.Build(new BattleSceneCtr());
        if (prepared is LoadFailure failure)
        {
            Log.Error($"battle scene {name} cannot be played: {failure.Message.ReplaceLineEndings("; ")}");
            controller.GameObject.AddComponent<BackToMenuOnStart>();
            return;
        }
        var root = BattleSceneBuilder.Build((PreparedBattleScene)prepared!);
        var inputParent = Ui.Fill(controller.m_Canvas!.GameObject, "InputControlParent").GameObject;
        // Under every screen layer, so the battle screen's buttons take touches before the aiming layer.
        inputParent.SetAsFirstSibling();
        controller.InputControlParent = inputParent;

        var manager = new BattleManager { InputControlParent = inputParent, m_FreeMovePoint = WanderPoints(root), CheckRow = key => CheckRow(key, root.Data) };
        foreach (var markers in root.PlayerPaths)
        {
            var path = (markers.Count > 0 ? markers[0].Parent : null) ?? new GameObject("Path", root.GameObject);
            var smooth = path.AddComponent<SmoothPath>();
            smooth.SetMarkers(markers);
            manager.m_PlayerPath.Add(smooth);
        }
        manager.m_AIMovePoints.AddRange(root.AIMovePoints);
        new GameObject("BattleManager").AddComponent(manager);
    }

    /// <summary>The data check's errors of a map row played in this scene (none for a row that passes --check-data).</summary>
    static List<string> CheckRow(string key, BattleSceneData scene)
    {
        var errors = new List<string>();
        var map = GameTables.Current.File(MapData.File);
        if (!map.Rows.TryGetValue(key, out var cells)) errors.Add($"{MapData.File}, row {key}: there is no such row");
        else new MapRowCheck(key, cells, new Dictionary<string, BattleSceneData> { [scene.Name] = scene }, errors).Run();
        return errors;
    }

    /// <summary>The scene's wander points as the enemies use them: each with its spot size and cover flag.
    /// The battle, the enemy arenas and their tests all fight over the same points.</summary>
    public static FreeMovePoint? WanderPoints(BattleSceneRoot root)
    {
        if (root.WanderPoints.Count == 0) return null;
        var list = root.WanderPoints[0].Parent!.AddComponent<FreeMovePoint>();
        for (int i = 0; i < root.WanderPoints.Count; i++)
        {
            var data = root.Data.WanderPoints[i];
            root.WanderPoints[i].AddComponent(new MovePoint { Id = data.Index, radius = data.Radius, isCrouch = data.IsCrouch });
            list.PointList.Add(root.WanderPoints[i]);
        }
        return list;
    }

    /// <summary>Leaves a battle that cannot run for the menu on its first frame.</summary>
    sealed class BackToMenuOnStart : Component
    {
        protected override void Start() => BattleManager.BackToMenu();
    }
}
