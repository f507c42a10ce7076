/*
 * Compares fingerprints of a row with a label and an icon instead of looking at pictures: an equal
 * number means the cached picture can stay, a different one that it must be made again, and 0 that
 * the group is not cached. The constructor builds the row and steps a frame so that the layout has
 * settled before a fingerprint is taken. The tests then change one thing at a time and take the
 * fingerprint again.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.UI;

namespace Zorv.Engine.Tests.UI;

/// <summary>A cached group's picture is made again exactly when something it shows changed.</summary>
public sealed class CachedGroupTests : UiFixture
{
    readonly RectTransform _row;
    readonly Label _text;
    readonly Image _icon;

    public CachedGroupTests()
    {
        _row = Ui.Image(Root, "Row", Rgba.White).RectTransform;
        _row.Place(new Vector2(0.5f, 0.5f), new Vector2(600f, 160f), Vector2.Zero);
        _row.GameObject.AddComponent<CachedGroup>();
        _text = Ui.Label(_row.GameObject, "Name", "AK47", 40f, Rgba.Black);
        _icon = Ui.Image(_row.GameObject, "Icon", Rgba.White);
        _icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(20f, 0f));
        Frames(1);
    }

    /// <summary>
    /// 300×80 is the row's 600×160 units in pixels, as the test window is half the reference size.
    /// </summary>
    int Fingerprint() => CachedGroup.FingerprintOf(_row.GameObject, new Vector2(300f, 80f));

    [Fact]
    public void Moving_the_group_keeps_its_picture_but_any_change_inside_makes_it_again()
    {
        int still = Fingerprint();
        _row.AnchoredPosition += new Vector2(0f, -333f);
        Frames(1);
        Assert.Equal(still, Fingerprint());

        // Each change comes with its undo, so the next case starts from the first state; a
        // leftover difference would let later cases pass by themselves.
        var changes = new (string What, Action Change, Action Undo)[]
        {
            ("text", () => _text.Text = "M4A1", () => _text.Text = "AK47"),
            ("colour", () => _icon.Color = Rgba.Black, () => _icon.Color = Rgba.White),
            ("child moved", () => _icon.RectTransform.AnchoredPosition += new Vector2(4f, 0f), () => _icon.RectTransform.AnchoredPosition -= new Vector2(4f, 0f)),
            ("child hidden", () => _icon.GameObject.SetActive(false), () => _icon.GameObject.SetActive(true)),
            ("press scale", () => _icon.GameObject.LocalScale = new Vector3(0.8f), () => _icon.GameObject.LocalScale = Vector3.One),
        };
        foreach (var (what, change, undo) in changes)
        {
            change();
            Frames(1);
            Assert.True(still != Fingerprint(), what);
            undo();
            Frames(1);
        }
        // The tree is back as it was, so the pixel size alone makes the difference.
        Assert.NotEqual(still, CachedGroup.FingerprintOf(_row.GameObject, new Vector2(600f, 160f)));
    }

    [Fact]
    public void A_live_camera_picture_or_a_material_inside_is_never_cached()
    {
        Assert.NotEqual(0, Fingerprint());
        _icon.Picture = new RenderTarget(8, 8);
        Assert.Equal(0, Fingerprint());
        // Clears the picture first, so that the second 0 can come from the material alone.
        _icon.Picture = null;
        _icon.Material = new UiMaterial(UiShaders.HorizontalFill);
        Assert.Equal(0, Fingerprint());
    }
}
