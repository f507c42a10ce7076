using Zorv.Engine.UI;
using Zorv.Game.BattleUi;
using Zorv.Game.Style;

namespace Zorv.Showcase.UiGallery;

/// <summary>
/// Darkens the screen except a soft circle that closes in on a target; only the target takes touches
/// while it shows. The circle is drawn by the spotlight material from "_Center", "_Silder", "_Gradient"; the
/// tutorial's ring and pointing hand mark it.
/// </summary>
public sealed class SpotlightOverlay : Component, IHitFilter
{
    const float Delay = 0.3f;

    readonly Vector3[] _corners = new Vector3[4];
    RectTransform _target = null!;
    Canvas _canvas = null!;
    UiMaterial _material = null!;
    GuideMarks _marks = null!;
    Vector2 _center;
    float _radius;
    float _wait;

    public static SpotlightOverlay Create(GameObject root, RectTransform target)
    {
        var image = Ui.Image(root, "Spotlight", new Rgba(0, 0, 0, 215));
        image.RectTransform.Stretch();
        image.Material = new UiMaterial(UiShaders.Spotlight);
        var overlay = image.GameObject.AddComponent<SpotlightOverlay>();
        overlay._target = target;
        overlay._canvas = root.GetComponent<Canvas>()!;
        overlay._material = image.Material;
        var hint = Ui.Label(image.GameObject, "txtHint", "Only the lit button takes a touch", 44f, Rgba.White);
        hint.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 120f), new Vector2(0f, -200f));
        overlay._marks = new GuideMarks(StyleKit.GuideRing(image.GameObject, "imgRing"),
            StyleKit.GuideRing(image.GameObject, "imgRipple", StyleMetrics.GuideRingWidth / 2f), StyleKit.GuideHand(image.GameObject));
        image.GameObject.SetActive(false);
        return overlay;
    }

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Opens wide, then closes in on the target after a moment.</summary>
    public void Open()
    {
        GameObject.SetActive(true);
        GameObject.SetAsLastSibling();
        _center = Vector2.Zero;
        _radius = 2000f;
        _wait = Delay;
        Write();
        _marks.Hide();
    }

    public void Close() => GameObject.SetActive(false);

    protected override void Update()
    {
        _wait -= Time.UnscaledDeltaTime;
        if (_wait >= 0f) return;
        _target.GetWorldCorners(_corners);
        var bottomLeft = _canvas.WorldToLocal(_corners[0]);
        var topRight = _canvas.WorldToLocal(_corners[2]);
        var goal = (bottomLeft + topRight) / 2f;
        float goalRadius = Vector2.Distance(bottomLeft, topRight) / 2f;
        float a = Math.Min(1f, Time.UnscaledDeltaTime * 8f);
        _center = Vector2.Lerp(_center, goal, a);
        _radius += (goalRadius - _radius) * a;
        Write();
        _marks.Follow(_center, _radius, goalRadius, GameObject.RectTransform().Size / 2f, Time.UnscaledDeltaTime);
    }

    void Write()
    {
        _material.SetVector("_Center", new Vector4(_center, 0f, 0f));
        _material.SetFloat("_Silder", _radius);
        _material.SetFloat("_Gradient", _radius + 20f);
    }

    /// <summary>Touches over the target pass through; everything else is taken by the overlay.</summary>
    public bool IsHitValid(Vector2 worldPoint) => _wait >= 0f || !_target.ContainsWorldPoint(worldPoint);
}
