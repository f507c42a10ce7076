using Zorv.Engine.Scripting;
using Zorv.Game.Content.Scenes;
using Zorv.Showcase.Scenes;

namespace Zorv.Showcase.Gallery;

/// <summary>
/// Script action "gallery PAGE": opens the gallery (or a battle scene's preview) if it is not open, waits for
/// the load, and shows the page. A page that does not exist fails the script.
/// </summary>
public sealed class GalleryCommand : ScriptCommand
{
    public const string Action = "gallery";

    readonly string _page;
    readonly Func<IReadOnlyList<GalleryPage>> _pages;
    bool _loadStarted;

    public GalleryCommand(ScriptLine line, Func<IReadOnlyList<GalleryPage>> pages) : base(line)
    {
        line.ExpectArguments(1, 1);
        _page = line.Arguments[0];
        _pages = pages;
    }

    public override bool Tick(ScriptContext context)
    {
        var page = Find(_pages(), _page) ?? throw Line.Failure($"the gallery has no page '{_page}'");
        string scene = page.Kind == GalleryPageKind.Scene ? BattleScenePreview.Prefix + page.Items[0] : GalleryScene.Name;
        var scenes = context.Engine.Scenes;
        if (scenes.ActiveScene.Name != scene)
        {
            if (!_loadStarted) scenes.LoadScene(scene);
            _loadStarted = true;
            return false;
        }
        if (scenes.IsLoading) return false;
        if (page.Kind == GalleryPageKind.Scene) return ShowScene(scenes.ActiveScene, page);
        var view = scenes.ActiveScene.Find("Gallery")?.GetComponent<GalleryView>() ?? throw Line.Failure("the gallery scene has no view");
        return view.Show(page.Name) ? true : throw Line.Failure($"the gallery could not show '{page.Name}'");
    }

    /// <summary>The preview opens on the first stop; the high view of that stop comes after every eye-height view.</summary>
    bool ShowScene(Scene scene, GalleryPage page)
    {
        var preview = scene.Find("ScenePreview")?.GetComponent<BattleScenePreview>() ?? throw Line.Failure("the scene preview did not open");
        var root = scene.Find(BattleSceneRoot.ObjectName)?.GetComponent<BattleSceneRoot>() ?? throw Line.Failure("the battle scene did not build");
        int waypoints = root.Data.Paths[0].Waypoints.Count;
        int firstStop = waypoints > 1 ? 1 : 0;
        preview.Show(page.FromAbove ? preview.ViewCount - waypoints + firstStop : firstStop);
        return true;
    }

    static GalleryPage? Find(IReadOnlyList<GalleryPage> pages, string name)
    {
        foreach (var page in pages)
            if (page.Name == name) return page;
        return null;
    }
}
