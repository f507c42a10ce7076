using Zorv.Game.Boot;
using Zorv.Game.Content.Pictures;
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Scenes;
using Zorv.Game.Content.Screens;
using Zorv.Game.Content.Sounds;
using Zorv.Game.Framework.Scenes;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Progress;
using Zorv.Game.Services.Audio;
using Zorv.Game.Services.Device;
using Zorv.Game.Tables;

namespace Zorv.Game;

/// <summary>Everything the game registers with the engine before the first frame: services, scenes and resources.</summary>
public static class GameSetup
{
    /// <summary>The scene the program opens when no --scene is given: the privacy gate.</summary>
    public const string DefaultScene = SceneNames.PrivacyGate;

    /// <summary>Registers the game with the tables read from the engine's data folder.</summary>
    public static System.Threading.Tasks.Task Register(GameEngine engine) => Register(engine, GameTables.Read(engine.DataDirectory));

    /// <summary>
    /// Registers the game on tables already read (and checked) by the program. Answers the work it leaves
    /// running in the background (the slow pictures painted ahead), for a caller that must know when the
    /// game's memory has settled.
    /// </summary>
    /// <param name="cacheDirectory">Where made sounds are kept (tests give their own); the per-user cache folder by default.</param>
    public static System.Threading.Tasks.Task Register(GameEngine engine, GameTables tables, string? cacheDirectory = null)
    {
        OpenProgress(engine, tables);
        Content.Player.ActorLayers.Separate(engine.Physics.Layers);
        InstallHooks();
        engine.Scenes.SceneLoaded += scene => Log.Info($"scene loaded: {scene.Name}");
        // Clips exist at once with their lengths; their samples load on worker threads once a device that is heard opens.
        var sounds = SoundBank.Register(engine, cacheDirectory ?? Zorv.Engine.Hosting.CacheFolder.Default());
        RegisterScenes(engine.Scenes, engine.DataDirectory, sounds.Playable);
        RegisterResources(engine.Resources, tables);
        RegisterScriptActions();
        var weapons = Content.Weapons.WeaponTemplates.Read(tables.Weapons);
        var weaponNames = weapons.ConvertAll(weapon => weapon.WeaponName);
        var weaponModel = Content.Weapons.WeaponTemplates.WholeModels(weapons);
        var painting = new CancellationTokenSource();
        engine.ShuttingDown += painting.Cancel;
        return PictureContent.Register(engine.Resources, weaponNames, weaponModel, painting.Token);
    }

    /// <summary>The stored progress lives in the save folder; the store closes at program end.</summary>
    static void OpenProgress(GameEngine engine, GameTables tables)
    {
        var store = GameServices.Open(engine, tables);
        engine.ShuttingDown += store.Dispose;
    }

    /// <summary>The battle scenes, by the names the map rows load ("data/Scenes/NAME.scene"); one line per scene.</summary>
    public static readonly IReadOnlyList<string> BattleScenes =
    [
        "Warehouse",
        "Street",
        "Dock",
        "Rooftop",
    ];

    /// <summary>The game's build list, in order; the developer showcases register theirs after it.</summary>
    static void RegisterScenes(SceneManager scenes, string dataDirectory, System.Threading.Tasks.Task soundsReady)
    {
        // The boot flow's scenes come first: the start-up scene must be the third of the list.
        BootScenes.Register(scenes, soundsReady);
        foreach (string name in BattleScenes) scenes.Register(BattleScenePlay.Definition(name, dataDirectory));
    }

    static void RegisterResources(ResourceRegistry resources, GameTables tables)
    {
        ScreenTemplates.Register(resources);
        PoolContent.Register(resources);
        Content.Props.PropContent.Register(resources);
        Content.Projectiles.ShotTemplates.Register(resources);
        Content.Effects.DamageNumbers.Register(resources);
        Content.Player.ActorContent.Register(resources, tables.Weapons);
    }

    /// <summary>
    /// What lower layers ask of higher ones: the screens' click sound, the desktop consent dialog, and whether a
    /// screen would drop a script's touch for the moment (still answering a press, or closing).
    /// </summary>
    static void InstallHooks()
    {
        UIBase.ClickSoundPlayer = name => AudioManger.Instance.PlayEffectSound(name);
        Zorv.Engine.UI.TouchReadiness.Refuses = static node => node.GetComponentInParent<UIBase>() is { } screen && (screen.clickAni || screen.IsClosing);
        DesktopDeviceHost.ConsentDialog = PrivacyView.Offer;
        MenuUi.MenuAdverts.ShowRewardVideo = Services.Sdk.SDKMgr.ShowRewardVideo;
    }

    static void RegisterScriptActions()
    {
        Zorv.Engine.UI.PointerScriptCommand.RegisterActions();
        Zorv.Engine.Scripting.SecondFingerCommand.RegisterActions();
        Zorv.Engine.Scripting.ScriptActions.Register(ExpectScreenCommand.Action, line => new ExpectScreenCommand(line));
    }

    /// <summary>Every check of the shipped data; one line per error ("file, row key, column: what is wrong").</summary>
    public static IReadOnlyList<string> CheckData(string dataDirectory) => CheckData(GameTables.Read(dataDirectory));

    /// <summary>The same checks on tables already read, so the game that starts after them reads no table twice.</summary>
    public static IReadOnlyList<string> CheckData(GameTables tables)
    {
        var errors = new List<string>(DataCheck.Run(tables));
        if (tables.FolderExists) errors.AddRange(MapSceneCheck.CheckMaps(tables));
        errors.AddRange(Content.Weapons.WeaponKindCheck.Run(tables));
        return errors;
    }
}
