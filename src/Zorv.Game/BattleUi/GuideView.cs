using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Screens;

namespace Zorv.Game.BattleUi;

/// <summary>
/// The tutorial overlay: the screen darkened except a soft circle over one control, the only place that takes
/// touches. During the wait the screen stays visible but takes no touch at all; then the circle closes in from
/// the whole screen onto the control and follows it when it moves, with a pulsing ring round it and a hand
/// pointing at it (<see cref="GuideMarks"/>). The menu scene opens and re-targets it; the results screen opens
/// one of its own over the level reward's claim.
/// </summary>
public sealed class GuideView : UIBase, IHitFilter
{
    public const string ViewName = UIMgr.GuideViewName;
    /// <summary>The circle the spotlight starts from: wider than any screen, so nothing is darkened yet.</summary>
    public const float WideRadius = 2000f;
    const float Feather = 20f;
    const float EaseRate = 8f;
    static readonly Vector2 OffScreen = new(0f, 10000f);

    /// <summary>The full-screen dark image; its material leaves the circle clear.</summary>
    public Image? imgGuide;
    /// <summary>The rectangle laid over the target; touches inside it go through to the target.</summary>
    public RectTransform? btnGuideClick;
    /// <summary>The ring round the lit circle, the ripple running out from it and the pointing hand.</summary>
    public Image? imgRing, imgRipple, imgHand;

    UiMaterial? guideMate;
    GuideMarks? _marks;
    Canvas? canvas;
    readonly Vector3[] _corners = new Vector3[4];
    Vector4 tragetPos, curPos;
    float rider, curRider;
    float waitTimer;
    float _sizeFold = 1f;

    /// <summary>The control being highlighted.</summary>
    public RectTransform? target { get; private set; }
    /// <summary>The centre (canvas units) and radius the spotlight draws now.</summary>
    public (Vector2 Center, float Radius) Spot => (new Vector2(tragetPos.X, tragetPos.Y), rider);
    /// <summary>True once the wait is over and the target takes touches.</summary>
    public bool Focused => target is not null && waitTimer < 0f;
    /// <summary>The ring and the hand, once the template gave them.</summary>
    public GuideMarks? Marks => _marks;

    public override bool IsOverlay => true;

    public override void OnAwake()
    {
        guideMate = imgGuide?.Material;
        if (imgRing is not null && imgRipple is not null && imgHand is not null) _marks = new GuideMarks(imgRing, imgRipple, imgHand);
        UIDispatcher.Instance.Dispatch(UIEvents.GuideViewShow, this);
    }

    public override void BeforOnDestroy() => UIDispatcher.Instance.Dispatch(UIEvents.GuideViewClose, this);

    public override void Show(object? obj)
    {
        if (obj is GuideArgs args) Show(args);
    }

    /// <summary>Starts, or starts again, from the wide-open spotlight; after the wait it closes in on the target.</summary>
    public void Show(GuideArgs args)
    {
        tragetPos = Vector4.Zero;
        rider = WideRadius;
        Write();
        _marks?.Hide();
        waitTimer = args.waitTime;
        if (args.sizeFold == 0f) args.sizeFold = 1f;
        SetFocusTran(args.tran?.GetComponent<RectTransform>(), args.sizeFold);
    }

    /// <summary>The control to light; the touch area stays out of reach until the wait is over.</summary>
    public void SetFocusTran(RectTransform? tran, float sizeFold)
    {
        target = tran;
        _sizeFold = sizeFold;
        if (btnGuideClick is null) return;
        btnGuideClick.Pivot = tran?.Pivot ?? new Vector2(0.5f);
        btnGuideClick.AnchoredPosition = OffScreen;
    }

    // Real time: the results screen shows its guide over a battle whose clock may stand still.
    protected override void Update()
    {
        if (target is null) return;
        if (target.IsDestroyed)
        {
            // The control is gone (its page was rebuilt): an overlay with nothing to press would lock the screen.
            target = null;
            Close();
            return;
        }
        float delta = Time.UnscaledDeltaTime;
        waitTimer -= delta;
        if (waitTimer >= 0f) return;
        Place();
        float a = Math.Min(1f, delta * EaseRate);
        tragetPos = Vector4.Lerp(tragetPos, curPos, a);
        rider += (curRider - rider) * a;
        Write();
        _marks?.Follow(new Vector2(tragetPos.X, tragetPos.Y), rider, curRider, GameObject.RectTransform().Size / 2f, delta);
    }

    /// <summary>Lays the touch area over the target (its size times the fold, about its pivot) and aims the circle at it.</summary>
    void Place()
    {
        if (btnGuideClick is null || target is null || btnGuideClick.GameObject.Parent is not { } layer) return;
        target.GetWorldCorners(_corners);
        var bottomLeft = layer.InverseTransformPoint(_corners[0]);
        var topRight = layer.InverseTransformPoint(_corners[2]);
        var size = new Vector2(topRight.X - bottomLeft.X, topRight.Y - bottomLeft.Y);
        var pivot = target.Pivot;
        btnGuideClick.Pivot = pivot;
        btnGuideClick.SizeDelta = size * _sizeFold;
        btnGuideClick.AnchoredPosition = new Vector2(bottomLeft.X + size.X * pivot.X, bottomLeft.Y + size.Y * pivot.Y);

        btnGuideClick.GetWorldCorners(_corners);
        var from = ToCanvas(_corners[0]);
        var to = ToCanvas(_corners[2]);
        curRider = Vector2.Distance(from, to) / 2f;
        curPos = new Vector4((from.X + to.X) / 2f, (from.Y + to.Y) / 2f, 0f, 0f);
    }

    Vector2 ToCanvas(Vector3 world)
    {
        // Found when first needed: a screen made from its template is placed under its canvas after creation.
        canvas ??= GameObject.Root.GetComponent<Canvas>();
        return canvas?.WorldToLocal(world) ?? new Vector2(world.X, world.Y);
    }

    void Write()
    {
        if (guideMate is null) return;
        guideMate.SetVector("_Center", tragetPos);
        guideMate.SetFloat("_Silder", rider);
        guideMate.SetFloat("_Gradient", rider + Feather);
    }

    /// <summary>A touch over the lit control goes through to it; the overlay takes every other touch.</summary>
    public bool IsHitValid(Vector2 worldPoint) => !(Focused && btnGuideClick is not null && btnGuideClick.ContainsWorldPoint(worldPoint));
}
