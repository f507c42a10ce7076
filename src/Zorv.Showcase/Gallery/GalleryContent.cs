using Zorv.Engine.Rendering;
using Zorv.Engine.Scripting;
using Zorv.Game;
using Zorv.Game.Tables;
using Zorv.Game.Content.Weapons;

namespace Zorv.Showcase.Gallery;

/// <summary>Registers the gallery scene and its script action, sharing one page list made on first use.</summary>
public static class GalleryContent
{
    static Func<IReadOnlyList<GalleryPage>>? _pages;

    public static void Register(GameEngine engine)
    {
        // The weapon templates are made when the gallery is first wanted, not at every start of the program.
        var weapons = new Lazy<List<WeaponSettings>>(() => WeaponTemplates.Read(GameTables.Current.Weapons));
        Func<string, int, Mesh>? models = null;
        Mesh WeaponModel(string name, int skin) => (models ??= WeaponTemplates.WholeModels(weapons.Value))(name, skin);
        List<GalleryPage>? pages = null;
        IReadOnlyList<GalleryPage> Pages() =>
            pages ??= GalleryPages.Build(engine.Resources, weapons.Value.ConvertAll(weapon => weapon.WeaponName), GameSetup.BattleScenes);
        _pages = Pages;
        engine.Scenes.Register(GalleryScene.Create(Pages, WeaponModel));
        ScriptActions.Register(GalleryCommand.Action, line => new GalleryCommand(line, Pages));
    }

    /// <summary>The script that saves a picture of every page of the registered gallery into the folder.</summary>
    public static List<string> ShotsScript(string folder) =>
        GalleryShots.Script((_pages ?? throw new InvalidOperationException("The gallery has not been registered."))(), folder);
}
