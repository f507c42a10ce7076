using Zorv.Engine.Rendering;
using Zorv.Engine.Scripting;

namespace Zorv.Game.Content.Gallery;

/// <summary>Registers the gallery scene and its script action, sharing one page list made on first use.</summary>
public static class GalleryContent
{
    static Func<IReadOnlyList<GalleryPage>>? _pages;

    public static void Register(GameEngine engine, IReadOnlyList<string> weaponNames, Func<string, int, Mesh> weaponModel,
        IReadOnlyList<string> battleScenes)
    {
        List<GalleryPage>? pages = null;
        IReadOnlyList<GalleryPage> Pages() => pages ??= GalleryPages.Build(engine.Resources, weaponNames, battleScenes);
        _pages = Pages;
        engine.Scenes.Register(GalleryScene.Create(Pages, weaponModel));
        ScriptActions.Register(GalleryCommand.Action, line => new GalleryCommand(line, Pages));
    }

    /// <summary>The script that saves a picture of every page of the registered gallery into the folder.</summary>
    public static List<string> ShotsScript(string folder) =>
        GalleryShots.Script((_pages ?? throw new InvalidOperationException("The gallery has not been registered."))(), folder);
}
