namespace Zorv.Game.Content.Scenes;

/// <summary>What the loading thread hands to the scene build: the checked data, merged meshes and the baked floor.</summary>
sealed record PreparedBattleScene(BattleSceneData Data, List<SceneMesh> Meshes, NavGrid Grid);
