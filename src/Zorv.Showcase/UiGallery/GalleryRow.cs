/*
 * Builds and fills the task cards shown by the gallery's recycled list. The list is given Create,
 * which makes a card with blank texts and one click listener, and Bind, which writes the data of
 * one index into it. A card can be bound again to another index, so Show has to set everything
 * that depends on the index. No task data is stored; goal and progress are computed from the
 * index.
 */
using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.Style;

namespace Zorv.Showcase.UiGallery;

/// <summary>One row of the gallery's task list: icon, title, progress, and a claim button with its red dot.</summary>
public sealed class GalleryRow : Component
{
    Image _icon = null!;
    Label _title = null!;
    Image _fill = null!;
    Label _progress = null!;
    Button _claim = null!;
    Image _dot = null!;
    /// <summary>
    /// Kept for Claimed, which runs on a later click and so reports the task the card shows at that
    /// moment.
    /// </summary>
    int _index;

    public static GameObject Create(GameObject parent)
    {
        var card = Ui.Image(parent, "ItemTask", Rgba.White, 26f);
        card.ShadowColor = new Rgba(8, 14, 40, 40);
        card.ShadowOffset = new Vector2(0f, -5f);
        card.ShadowSoftness = 10f;
        var row = card.GameObject.AddComponent<GalleryRow>();

        row._icon = Ui.Image(card.GameObject, "imgReward", Rgba.White);
        row._icon.PreserveAspect = true;
        row._icon.RaycastTarget = false;
        row._icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(20f, 0f));

        row._title = StyleKit.Text(card.GameObject, "txtTaskDes", "", TypeScale.Caption, Palette.Ink, TextAlignment.MiddleLeft, bold: true);
        row._title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(560f, 56f), new Vector2(136f, -10f));
        row._title.WordWrap = false;

        var track = Ui.Image(card.GameObject, "Progress", Palette.PanelInset, 14f);
        track.RaycastTarget = false;
        track.RectTransform.Place(Vector2.Zero, new Vector2(400f, 28f), new Vector2(136f, 22f));
        row._fill = Ui.Image(track.GameObject, "Fill", Palette.Coin, 14f);
        row._fill.RaycastTarget = false;
        row._fill.Type = ImageType.Filled;
        row._fill.RectTransform.Stretch();
        row._progress = StyleKit.Text(card.GameObject, "txtProgress", "", TypeScale.Small, Palette.InkMuted, TextAlignment.MiddleLeft);
        row._progress.RectTransform.Place(Vector2.Zero, new Vector2(160f, 40f), new Vector2(552f, 16f));

        row._claim = StyleKit.SuccessButton(card.GameObject, "btnGetGift", "Claim", 190f);
        row._claim.RectTransform().Place(new Vector2(1f, 0.5f), new Vector2(190f, 88f), new Vector2(-22f, 4f));
        row._claim.GetComponentInChildren<Label>()!.FontSize = TypeScale.Caption;
        // Added once per card here; in Show, each new binding would add another listener and one
        // click would report several times.
        row._claim.OnClick.AddListener(row.Claimed);
        row._dot = StyleKit.RedDot(row._claim.GameObject);
        return card.GameObject;
    }

    public static void Bind(GameObject row, int index) => row.GetComponent<GalleryRow>()!.Show(index);

    void Show(int index)
    {
        _index = index;
        var icon = (CurrencyIcon)(index % 3);
        _icon.Sprite = StyleSprites.Icon(icon);
        int goal = (index + 1) * 5;
        // Every fourth task is complete; the others take a remainder, which stays below the goal.
        // Index 0 gives 5/5, while index 1 gives (37 + 11) % 10 = 8, so 8/10 and no claim.
        int done = index % 4 == 0 ? goal : (index * 37 + 11) % goal;
        _title.Text = $"Task {index + 1}: defeat {goal} enemies";
        _progress.Text = $"{done}/{goal}";
        // The cast keeps the fraction; as integers, 8 / 10 would be 0.
        _fill.FillAmount = done / (float)goal;
        bool claimable = done >= goal;
        _claim.Interactable = claimable;
        _dot.GameObject.SetActive(claimable);
    }

    void Claimed() => GetComponentInParent<UiGalleryView>()?.ShowMessage($"Claimed task {_index + 1}");
}
