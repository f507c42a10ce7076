/*
 * Builds the next-reward window as a tree of objects and hands its controls to a NextRewardView.
 * Build lays a dim over the full-window root, then a panel, and fills the panel from the top down:
 * title, well with pictures, two text lines, buttons. The well and its pictures come from
 * RewardViewTemplate, so a change to those helpers shows in both windows. The view is attached to
 * the root last, when its fields are filled.
 */
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>"UI/NextRewardView": the next level reward (a chest, or the weapon with its name), the level that unlocks it and the stages left.</summary>
internal static class NextRewardViewTemplate
{
    static readonly Vector2 PanelSize = new(860f, 1040f);
    static readonly Vector2 PanelAnchor = new(0.5f, 0.47f);

    public static GameObject Build()
    {
        var root = new GameObject(NextRewardView.ViewName);
        root.AddComponent<RectTransform>().Stretch();
        StyleKit.Overlay(root, "Dim");
        var bg = StyleKit.Panel(root, "BG", PanelSize);
        bg.RectTransform.Place(PanelAnchor, PanelSize);
        bg.GameObject.AddComponent(new PopAnimation());
        var view = new NextRewardView();
        var words = new List<PictureText>();
        var panel = bg.GameObject;
        BattleLook.Title(panel, words, "下一个奖励", "NEXT REWARD", "font_xygjl", 1.4f, Palette.Warning, new Vector2(0.5f), PanelSize.Y);

        var well = RewardViewTemplate.RewardWell(panel, new Vector2(620f, 420f), new Vector2(0f, -90f));
        view.Box = RewardViewTemplate.Picture(well, "Box", null, new Vector2(360f)).GameObject;
        view.imgReward = RewardViewTemplate.Picture(well, "imgReward", null, new Vector2(560f, 300f));
        // Picture centres the image and takes no offset, so the lift is set afterwards. In the
        // 420-high well the 300-high picture then starts 90 above the bottom, just over the weapon
        // name, which fills 10 to 80.
        view.imgReward.RectTransform.AnchoredPosition = new Vector2(0f, 30f);
        view.txtWeaponName = WindowLook.Text(well, "txtWeaponName", "", TypeScale.Heading, Palette.Ink, new Vector2(0.5f, 0f), new Vector2(580f, 70f), new Vector2(0f, 10f), bold: true);
        // Offsets run down from the panel's top edge: the well ends at 90 + 420 = 510, this line
        // fills 560 to 650 and the next starts at 660.
        view.txtNextRewardLevel = Line(panel, "txtNextRewardLevel", TypeScale.Heading, Palette.Primary, -560f);
        view.txtLevel = Line(panel, "txtLevel", TypeScale.Body, Palette.Danger, -660f);
        // Red letters in a brown outline turn muddy on cream: the count of stages left stands in white.
        view.txtLevel.OutlineColor = Rgba.White;

        view.btnBack = BattleLook.WordsButton(panel, "btnBack", words, "继续战斗", "KEEP FIGHTING", "font_zdl", 1.5f, new Vector2(0f, 70f), 560f);
        view.btnClose = StyleKit.CloseButton(panel);
        // The spread copies the list, so this must stay after the last call that is given words.
        view.pictureTexts = [.. words];
        root.AddComponent(view);
        return root;
    }

    static Label Line(GameObject panel, string name, float size, Rgba colour, float y)
    {
        var label = WindowLook.Text(panel, name, "", size, colour, new Vector2(0.5f, 1f), new Vector2(780f, 90f), new Vector2(0f, y), bold: true);
        label.RichText = true;
        label.OutlineColor = Palette.PrimaryOutline;
        label.ShrinkToFit = true;
        return label;
    }
}
