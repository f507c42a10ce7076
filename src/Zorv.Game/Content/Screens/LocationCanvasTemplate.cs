using Zorv.Engine.Text;
using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Content.Effects;
using Zorv.Game.Style;

namespace Zorv.Game.Content.Screens;

/// <summary>
/// "UI/LocationCanvas", the battle's overlay canvas under the battle screen, with one parent per kind of marker
/// (their order is the drawing order), and the marker templates it copies: locators, hit arrows, wind-up
/// bars and grenade warnings. Nothing on it takes a touch.
/// </summary>
internal static class LocationCanvasTemplate
{
    /// <summary>Under the scene canvas: the screens draw over the markers.</summary>
    const int SortOrder = -1;
    /// <summary>
    /// Each of these paths is used twice, to register a marker and to load it in Build, so the
    /// constants keep the two in step.
    /// </summary>
    const string LocatorPath = "Markers/LocationIndicator";
    const string ArrowPath = "Markers/DamageDir";
    const string CastPath = "Markers/CastItem";
    const string RedMaskPath = "Markers/RedMask";

    public static void Register(ResourceRegistry resources)
    {
        // The canvas is registered before the markers it loads. That works only because Build is
        // wrapped in a delegate: it must not run until the four paths below are registered, and
        // the two DamageNumbers paths, which are not registered here, must be known by then too.
        resources.RegisterTemplate(LocationCanvas.TemplatePath, () => Build(resources));
        resources.RegisterTemplate(LocatorPath, Locator);
        resources.RegisterTemplate(ArrowPath, Arrow);
        resources.RegisterTemplate(CastPath, Cast);
        resources.RegisterTemplate(RedMaskPath, RedMask);
    }

    static GameObject Build(ResourceRegistry resources)
    {
        var canvas = Ui.Canvas("LocationCanvas", SortOrder);
        canvas.GameObject.Layer = Layers.UI;
        var root = canvas.GameObject;
        var view = new LocationCanvas
        {
            IndicatorParent = Ui.Fill(root, "IndicatorParent").GameObject,
            HPParent = Ui.Fill(root, "HPParent").GameObject,
            EenemyCastParent = Ui.Fill(root, "EenemyCastParent").GameObject,
            RedMaskParent = Ui.Fill(root, "RedMaskParent").GameObject,
            TextParent = Ui.Fill(root, "TextParent").GameObject,
            DirParent = Ui.Fill(root, "DirParent").GameObject,
            m_LocationIndicator = resources.Load<Template>(LocatorPath),
            DamageDirPrefab = resources.Load<Template>(ArrowPath),
            CastItemPrefab = resources.Load<Template>(CastPath),
            RedMaskPrefab = resources.Load<Template>(RedMaskPath),
            txtDamagePrefab = resources.Load<Template>(DamageNumbers.NormalPath),
            txtDamageShotHeadPrefab = resources.Load<Template>(DamageNumbers.HeadShotPath),
        };
        view.hitFlash = Flash(view.DirParent);
        root.AddComponent(view);
        return root;
    }

    /// <summary>The red glow round the view, under the arrows; hidden until a hit.</summary>
    static HitFlash Flash(GameObject parent)
    {
        var glow = Ui.Image(parent, "HitFlash", Palette.Danger with { A = 190 });
        glow.Sprite = StyleSprites.Vignette;
        glow.RaycastTarget = false;
        glow.RectTransform.Stretch();
        glow.GameObject.SetActive(false);
        var flash = new HitFlash { image = glow, full = glow.Color };
        glow.GameObject.AddComponent(flash);
        return flash;
    }

    /// <summary>
    /// Gives each marker a centred root of 100 by 100, which Cast then resizes.
    /// </summary>
    static GameObject Root(string name)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f), new Vector2(100f, 100f));
        return root;
    }

    /// <summary>
    /// Adds a centred image that lets touches through. A radius of half the size makes a circle, as
    /// with 76 and 38 in the locator's pin; callers move the piece afterwards through
    /// LocalPosition.
    /// </summary>
    static Image Piece(GameObject parent, string name, Rgba color, Vector2 size, float radius = 0f)
    {
        var image = Ui.Image(parent, name, color, radius);
        image.RaycastTarget = false;
        image.RectTransform.Place(new Vector2(0.5f), size);
        return image;
    }

    /// <summary>A red pin with "!" and a pointer that turns toward the enemy.</summary>
    static GameObject Locator()
    {
        var root = Root("LocationIndicator");
        var turning = Ui.Node(root, "UiRotational").Place(new Vector2(0.5f), new Vector2(60f, 60f)).GameObject;
        var tip = Piece(turning, "Tip", Palette.Danger, new Vector2(34f, 34f), 4f);
        tip.GameObject.LocalPosition = new Vector3(0f, 52f, 0f);
        tip.GameObject.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        var standing = Ui.Node(root, "UiStational").Place(new Vector2(0.5f), new Vector2(76f, 76f)).GameObject;
        var pin = Piece(standing, "Pin", Palette.Danger, new Vector2(76f, 76f), 38f);
        pin.BorderWidth = 5f;
        pin.BorderColor = Rgba.White;
        var mark = StyleKit.Text(pin.GameObject, "Mark", "!", TypeScale.Heading, Rgba.White, TextAlignment.MiddleCenter, bold: true);
        mark.RaycastTarget = false;
        // Held in from the edge by the pin's radius and the pointer's reach, so a locator at the edge shows whole;
        // over an enemy in sight the pointer hangs under the pin, pointing down at it like a map pin.
        root.AddComponent(new LocationIndicator
        {
            UiRotational = turning,
            UiStational = standing,
            offScreenPositionOffset = 0.84f,
            onScreenPositionOffsetArrow = Vector3.Zero,
            onScreenAngleOffsetArrow = new Vector3(0f, 0f, 180f),
        });
        return root;
    }

    /// <summary>A red arrowhead well out from the screen centre, pointing up when the hit came from straight ahead.</summary>
    static GameObject Arrow()
    {
        var root = Root("DamageDir");
        var head = Piece(root, "Arrowhead", Palette.Danger with { A = 235 }, new Vector2(120f, 110f));
        head.Sprite = StyleSprites.Arrowhead;
        head.GameObject.LocalPosition = new Vector3(0f, 380f, 0f);
        root.AddComponent(new HitArrow { image = head, full = head.Color });
        return root;
    }

    /// <summary>An icon of the wind-up's kind over an emptying bar.</summary>
    static GameObject Cast()
    {
        var root = Root("CastItem");
        // The larger size holds both rows: the icon covers -12 to 44 and the bar -37 to -15 around
        // the centre, within the 45 that half the height gives.
        root.RectTransform().SizeDelta = new Vector2(170f, 90f);
        var track = Piece(root, "Track", Palette.BarTrack, new Vector2(150f, 22f), 11f);
        track.GameObject.LocalPosition = new Vector3(0f, -26f, 0f);
        var fill = Ui.Image(track.GameObject, "imgTime", Palette.Warning, 8f);
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch(4f, 4f, 4f, 4f);
        // The bar empties through FillAmount, which starts at 1, so its rectangle keeps the same
        // size throughout.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.LeftToRight;
        fill.FillAmount = 1f;
        // The length must match the number of kinds below: a fourth kind would write past the end
        // and throw.
        var icons = new Image[3];
        (string Name, Rgba Color, string Mark)[] kinds = [("Boom", Palette.Danger, "!"), ("Grenade", Palette.Primary, "G"), ("YiLiao", Palette.Success, "+")];
        for (int i = 0; i < kinds.Length; i++)
        {
            var icon = Piece(root, kinds[i].Name, kinds[i].Color, new Vector2(56f, 56f), 28f);
            // The icons are stacked on the same point, so only one should be visible at a time.
            icon.GameObject.LocalPosition = new Vector3(0f, 16f, 0f);
            icon.BorderWidth = 4f;
            icon.BorderColor = Rgba.White;
            StyleKit.Text(icon.GameObject, "Mark", kinds[i].Mark, TypeScale.Caption, Rgba.White, TextAlignment.MiddleCenter, bold: true);
            icons[i] = icon;
        }
        // The icons are handed over by position: 0 is Boom, 1 Grenade and 2 YiLiao. Reordering the
        // kinds changes what each index shows, and also which icon imgIcon starts with.
        root.AddComponent(new CastItem { icons = icons, imgIcon = icons[0], imgTime = fill, offset = new Vector3(0f, 0.7f, 0f) });
        return root;
    }

    /// <summary>A pulsing red ring with a grenade mark.</summary>
    static GameObject RedMask()
    {
        var root = Root("RedMask");
        // The body is faint with an alpha of 60 while the border keeps the full danger colour, so
        // the mark reads as a ring. The radius of 55 is half of 110.
        var ring = Piece(root, "Ring", Palette.Danger with { A = 60 }, new Vector2(110f, 110f), 55f);
        ring.BorderWidth = 8f;
        ring.BorderColor = Palette.Danger;
        StyleKit.Text(ring.GameObject, "Mark", "!", TypeScale.Heading, Rgba.White, TextAlignment.MiddleCenter, bold: true);
        root.AddComponent(new RedMaskItem { offset = new Vector3(0f, 0.3f, 0f) });
        return root;
    }
}
