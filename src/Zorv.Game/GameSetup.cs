using Zorv.Game.Config;
using Zorv.Game.Content.Gallery;
using Zorv.Game.Content.Pictures;
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Scenes;
using Zorv.Game.Content.Screens;
using Zorv.Game.Content.Sounds;
using Zorv.Game.Framework.Boot;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;

namespace Zorv.Game;

/// <summary>Everything the game registers with the engine before the first frame: services, scenes and resources.</summary>
public static class GameSetup
{
    /// <summary>The scene the program opens when no --scene is given: the privacy gate.</summary>
    public const string DefaultScene = SceneNames.PrivacyGate;

    public static void Register(GameEngine engine)
    {
        OpenProgress(engine);
        engine.Scenes.SceneLoaded += scene => Log.Info($"scene loaded: {scene.Name}");
        // Sounds are made on worker threads while the first scenes load; a clip still in the making is waited for.
        var soundsReady = SoundBank.Register(engine.Resources);
        RegisterScenes(engine.Scenes, engine.DataDirectory, soundsReady);
        RegisterResources(engine.Resources);
        RegisterScriptActions();
        var weapons = Content.Weapons.WeaponTemplates.Read(new WeaponData());
        var weaponNames = weapons.ConvertAll(weapon => weapon.WeaponName);
        var weaponModel = Content.Weapons.WeaponTemplates.WholeModels(weapons);
        var painting = new CancellationTokenSource();
        engine.ShuttingDown += painting.Cancel;
        _ = PictureContent.Register(engine.Resources, weaponNames, weaponModel, painting.Token);
        GalleryContent.Register(engine, weaponNames, weaponModel, BattleScenes);
    }

    /// <summary>The stored progress lives in the save folder; the store closes at program end.</summary>
    static void OpenProgress(GameEngine engine)
    {
        var store = GameServices.Open(engine);
        engine.ShuttingDown += store.Dispose;
    }

    /// <summary>The battle scenes, by the names the map rows load ("data/Scenes/NAME.scene"); one line per scene.</summary>
    static readonly string[] BattleScenes =
    [
        "Warehouse",
        "Street",
        "Dock",
        "Rooftop",
    ];

    /// <summary>The build list, in order. Developer scenes go at the end.</summary>
    static void RegisterScenes(SceneManager scenes, string dataDirectory, System.Threading.Tasks.Task soundsReady)
    {
        // The boot flow's scenes come first: the start-up scene must be the third of the list.
        BootScenes.Register(scenes, soundsReady);
        foreach (string name in BattleScenes) scenes.Register(BattleSceneBuilder.Definition(name, dataDirectory));
        scenes.Register(EngineCheckScene.Create());
        scenes.Register(Content.UiGallery.UiGalleryScene.Create());
        scenes.Register(Content.Sandbox.SandboxScene.Create());
        scenes.Register(Content.Sandbox.SandboxScene.CreateBenchmark());
        scenes.Register(Content.Characters.ActorsScene.Create());
        foreach (string name in BattleScenes) scenes.Register(BattleScenePreview.Definition(name, dataDirectory));
        scenes.Register(Content.Effects.EffectsScene.Create());
    }

    static void RegisterResources(ResourceRegistry resources)
    {
        ScreenTemplates.Register(resources);
        PoolContent.Register(resources);
        Content.Props.PropContent.Register(resources);
        Content.Projectiles.ShotTemplates.Register(resources);
        Content.Effects.DamageNumbers.Register(resources);
        Content.Player.ActorContent.Register(resources, new WeaponData());
    }

    static void RegisterScriptActions()
    {
        Zorv.Engine.UI.PointerScriptCommand.RegisterActions();
        Zorv.Engine.Scripting.ScriptActions.Register(ExpectScreenCommand.Action, line => new ExpectScreenCommand(line));
    }

    /// <summary>Every check of the shipped data; one line per error ("file, row key, column: what is wrong").</summary>
    public static IReadOnlyList<string> CheckData(string dataDirectory)
    {
        var errors = new List<string>(DataCheck.Run(dataDirectory));
        if (Directory.Exists(dataDirectory)) errors.AddRange(MapSceneCheck.CheckMaps(dataDirectory));
        errors.AddRange(Content.Weapons.WeaponKindCheck.Run(dataDirectory));
        return errors;
    }
}
