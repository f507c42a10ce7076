using Zorv.Game;
using Zorv.Showcase.Actors;
using Zorv.Showcase.Effects;
using Zorv.Showcase.Gallery;
using Zorv.Showcase.Sandbox;
using Zorv.Showcase.Scenes;
using Zorv.Showcase.UiGallery;

namespace Zorv.Showcase;

/// <summary>
/// The developer showcases, registered by the program after the game's own set-up so that they come after the
/// game's scenes in the build list and stay reachable with "--scene NAME". The game never refers to them.
/// </summary>
public static class ShowcaseSetup
{
    public static void Register(GameEngine engine)
    {
        var scenes = engine.Scenes;
        scenes.Register(EngineCheckScene.Create());
        scenes.Register(UiGalleryScene.Create());
        scenes.Register(SandboxScene.Create());
        scenes.Register(SandboxScene.CreateBenchmark());
        scenes.Register(ActorsScene.Create());
        foreach (string name in GameSetup.BattleScenes) scenes.Register(BattleScenePreview.Definition(name, engine.DataDirectory));
        foreach (var kind in Enum.GetValues<Zorv.Game.Framework.Combat.EnemyType>()) scenes.Register(EnemyArena.Definition(kind, engine.DataDirectory));
        scenes.Register(EffectsScene.Create());
        GalleryContent.Register(engine);
    }
}
