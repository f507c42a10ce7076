using Zorv.Engine.Rendering;
using Zorv.Engine.UI;
using Zorv.Game.Style;

namespace Zorv.Showcase.Gallery;

/// <summary>
/// The developer gallery: every picture sheet, template, weapon skin and battle-scene view of the game, a page
/// at a time. "--gallery-shots DIR" walks it and saves a picture of each page.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public static SceneDefinition Create(Func<IReadOnlyList<GalleryPage>> pages, Func<string, int, Mesh> weaponModel) =>
        new(Name, _ => Build(pages(), weaponModel));

    static void Build(IReadOnlyList<GalleryPage> pages, Func<string, int, Mesh> weaponModel)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 35f;
        lens.ClearMode = CameraClearMode.Sky;

        var canvas = Ui.Canvas("GalleryCanvas");
        canvas.GetComponent<CanvasScaler>()!.Mode = CanvasScaleMode.Expand;
        var root = canvas.GameObject;
        var sheet = Ui.Fill(root, "Sheet");
        StyleKit.Background(sheet.GameObject);
        var cells = Ui.Fill(sheet.GameObject, "Cells");
        var bar = StyleKit.DarkPanel(root, "TitleBar", Vector2.Zero);
        bar.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1080f, 130f));
        bar.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var title = StyleKit.Text(bar.GameObject, "txtTitle", "", TypeScale.Body, Palette.TextOnDark, bold: true);
        title.RectTransform.Stretch(20f, 0f, 20f, 0f);
        var view = new GameObject("Gallery").AddComponent<GalleryView>();
        view.Setup(pages, weaponModel, sheet.GameObject, cells, title, camera);
    }
}
