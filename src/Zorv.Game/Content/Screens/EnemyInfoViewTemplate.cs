/*
 * Builds the card that introduces an enemy kind: a dimmed background, a panel, a badge, a
 * portrait, two labels and a close button. Build leaves the portrait without a sprite and the name
 * and description empty, and passes them to the EnemyInfoView on the root, which is created last
 * from the finished parts.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>"UI/EnemyInfoView": a card with the enemy kind's portrait, name and how to beat it.</summary>
internal static class EnemyInfoViewTemplate
{
    // Tall enough for the portrait, the name and three lines of description, with no empty foot.
    static readonly Vector2 PanelSize = new(900f, 1020f);

    public static GameObject Build()
    {
        var root = new GameObject(EnemyInfoView.ViewName);
        root.AddComponent<RectTransform>().Stretch();
        StyleKit.Overlay(root, "Dim");
        var bg = StyleKit.Panel(root, "BG", PanelSize);
        bg.RectTransform.Place(new Vector2(0.5f), PanelSize);
        bg.GameObject.AddComponent(new PopAnimation());
        var badge = StyleKit.Badge(bg.GameObject, "Badge", "NEW ENEMY", Palette.Danger);
        var texts = new List<PictureText>();
        // Bilingual takes the label's present text as the English words, so the badge must already
        // read "NEW ENEMY" here.
        BattleLook.Bilingual(badge, "新敌人", texts);
        // Place needs a size, so the badge's own is passed back to keep it; the offset lifts it 25
        // above the panel's top edge.
        badge.GameObject.Parent!.RectTransform().Place(new Vector2(0.5f, 1f), badge.GameObject.Parent!.RectTransform().SizeDelta, new Vector2(0f, 25f));
        var well = Ui.Image(bg.GameObject, "Portrait", Palette.PanelInset, 36f);
        well.RaycastTarget = false;
        well.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(560f, 560f), new Vector2(0f, -70f));
        var picture = Ui.Image(well.GameObject, "imgSp", Rgba.White);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        picture.RectTransform.Stretch(20f, 20f, 20f, 20f);
        var name = StyleKit.Text(bg.GameObject, "txtName", "", TypeScale.Title, Palette.Ink, bold: true);
        name.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(820f, 100f), new Vector2(0f, -650f));
        var description = StyleKit.Text(bg.GameObject, "txtDes", "", TypeScale.Body, Palette.InkMuted, TextAlignment.UpperCenter);
        // From the panel's top the portrait ends at 630, the name fills 650 to 750 and this 760 to
        // 960, leaving 60 of the 1020 below.
        description.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 200f), new Vector2(0f, -760f));
        var close = StyleKit.CloseButton(bg.GameObject);
        root.AddComponent(new EnemyInfoView { imgSp = picture, txtName = name, txtDes = description, btnClose = close, texts = [.. texts] });
        return root;
    }
}
