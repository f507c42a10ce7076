using Zorv.Engine.Scripting;
using Zorv.Game;
using Zorv.Game.Config;
using Zorv.Game.Content.Pictures;

namespace Zorv.Showcase.Gallery;

/// <summary>Registers the gallery scene and its script action, sharing one page list made on first use.</summary>
public static class GalleryContent
{
    static Func<IReadOnlyList<GalleryPage>>? _pages;

    /// <summary>The weapon names are read from the table when the pages are first wanted, not at start-up.</summary>
    public static void Register(GameEngine engine)
    {
        List<GalleryPage>? pages = null;
        IReadOnlyList<GalleryPage> Pages() =>
            pages ??= GalleryPages.Build(engine.Resources, PictureContent.WeaponNames(new WeaponData()), GameSetup.BattleScenes);
        _pages = Pages;
        engine.Scenes.Register(GalleryScene.Create(Pages, GameSetup.WeaponModel));
        ScriptActions.Register(GalleryCommand.Action, line => new GalleryCommand(line, Pages));
    }

    /// <summary>The script that saves a picture of every page of the registered gallery into the folder.</summary>
    public static List<string> ShotsScript(string folder) =>
        GalleryShots.Script((_pages ?? throw new InvalidOperationException("The gallery has not been registered."))(), folder);
}
