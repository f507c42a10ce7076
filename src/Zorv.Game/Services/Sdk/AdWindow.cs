using Zorv.Engine.Tweens;
using Zorv.Engine.UI;
using Zorv.Game.Style;
using Zorv.Game.Tables;
using Zorv.Game.Framework.Screens;

namespace Zorv.Game.Services.Sdk;

/// <summary>
/// The local network's advert: a full-window showcase of one of the game's weapons with a title and a
/// countdown, over everything and on real time (the game is paused meanwhile). Either kind can be closed at
/// any moment with its button or Escape (a rewarded one then forfeits its reward) and closes by itself when
/// its time is up.
/// </summary>
public sealed class AdWindow : Component
{
    public const string CanvasName = "AdWindow";
    /// <summary>Above every scene canvas and the message canvas.</summary>
    const int SortOrder = 500;
    const string WeaponIconFolder = "Sprites/WeaponIcon/";
    static readonly string[] Taglines = ["Lock, load, ride the line.", "One tap. One shot. One hero.", "Upgrade it. Skin it. Win."];

    readonly char[] _countText = new char[24];
    AdKind _kind;
    float _left;
    bool _done;
    Action<bool>? _onClosed;
    Label? _countdown;
    Button? _close;

    public AdKind Kind => _kind;
    public float SecondsLeft => _left;

    /// <summary>Raised when the player taps the advert itself.</summary>
    public event Action? Clicked;

    /// <summary>Opens the advert; <paramref name="onClosed"/> receives whether it played to its end.</summary>
    public static AdWindow Open(AdKind kind, float seconds, RandomSource random, Action<bool> onClosed)
    {
        var canvas = Ui.Canvas(CanvasName, SortOrder);
        canvas.GameObject.Layer = Layers.UI;
        canvas.GameObject.AddComponent<CanvasScaler>();
        canvas.GameObject.DontDestroyOnLoad();
        var window = canvas.GameObject.AddComponent<AdWindow>();
        window._kind = kind;
        window._left = seconds;
        window._onClosed = onClosed;
        window.Build(random);
        Log.Info($"advert shown: {kind}, {seconds:0.#} s");
        return window;
    }

    void Build(RandomSource random)
    {
        var root = GameObject;
        var backdrop = StyleKit.Background(root, "BG");
        backdrop.RaycastTarget = true;
        var trigger = backdrop.GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerClick, _ => Clicked?.Invoke());

        var badge = StyleKit.Badge(root, "Badge", _kind == AdKind.Rewarded ? "AD · REWARD" : "AD", Palette.Warning);
        badge.Color = Palette.Ink;
        badge.GameObject.Parent!.RectTransform().Place(new Vector2(0f, 1f), badge.GameObject.Parent!.RectTransform().SizeDelta, new Vector2(StyleMetrics.Margin, -StyleMetrics.Margin));

        var (weapon, picture) = Showcase(random);
        var title = StyleKit.Text(root, "txtTitle", weapon.Length > 0 ? weapon.ToUpperInvariant() : "ZORV STRIKE", TypeScale.Display, Palette.TextOnDark, bold: true);
        title.OutlineColor = Palette.PrimaryOutline;
        title.OutlineWidth = 6f;
        title.WordWrap = false;
        title.RectTransform.Place(new Vector2(0.5f, 0.78f), new Vector2(1000f, 160f));

        var stage = Ui.Node(root, "Showcase").Place(new Vector2(0.5f, 0.52f), new Vector2(760f, 760f));
        var glow = Ui.Image(stage.GameObject, "Glow", Rgba.White with { A = 46 }, 380f);
        glow.RaycastTarget = false;
        glow.RectTransform.Stretch();
        var image = Ui.Image(stage.GameObject, "imgWeapon", Rgba.White);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.RectTransform.Stretch(60f, 60f, 60f, 60f);
        if (picture is not null) image.Sprite = picture;
        else image.Enabled = false;
        // The showcase turns gently and breathes: enough motion to read as a playing advert.
        Tween.RotateTo(stage.GameObject, new Vector3(0f, 0f, 8f), 1.2f).From(new Vector3(0f, 0f, -8f)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetRealTime();
        Tween.ScaleTo(glow.GameObject, new Vector3(1.08f), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetRealTime();

        var tagline = StyleKit.Text(root, "txtTagline", Taglines[random.Range(0, Taglines.Length)], TypeScale.Heading, Palette.TextOnDark, bold: true);
        tagline.RectTransform.Place(new Vector2(0.5f, 0.25f), new Vector2(960f, 100f));

        _countdown = StyleKit.Text(root, "txtCountdown", "", TypeScale.Body, Palette.TextOnDarkMuted, bold: true);
        _countdown.RectTransform.Place(new Vector2(0.5f, 0.14f), new Vector2(960f, 80f));

        var closeHolder = Ui.Node(root, "Corner").Place(new Vector2(1f, 1f), new Vector2(96f, 96f), new Vector2(-StyleMetrics.Margin - 48f, -StyleMetrics.Margin - 48f));
        _close = StyleKit.CloseButton(closeHolder.GameObject);
        _close.OnClick.AddListener(CloseEarly);
        ShowCount();
    }

    /// <summary>A weapon of the table and its picture, when the table and the picture exist.</summary>
    static (string Name, Sprite? Picture) Showcase(RandomSource random)
    {
        int id = random.Range(101, 110);
        string key = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!GameTables.HasCurrent || !GameTables.Current.Has(WeaponData.File) || !GameTables.Current.Weapons.HasKey(key)) return ("", null);
        string name = GameTables.Current.Weapons.GetWeaponName(key);
        return (name, GameEngine.Current.Resources.Load<Sprite>(WeaponIconFolder + name + "-0"));
    }

    protected override void Update()
    {
        if (_done) return;
        // Escape closes the advert, not the screen under it.
        UIMgr.Instance.ClaimBackKey();
        if (Engine.Input.GetKeyDown(Key.Escape))
        {
            CloseEarly();
            return;
        }
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f)
        {
            Finish(watched: true);
            return;
        }
        ShowCount();
    }

    /// <summary>The player closes the advert before its end.</summary>
    public void CloseEarly()
    {
        if (_done) return;
        Finish(watched: _left <= 0f);
    }

    void Finish(bool watched)
    {
        _done = true;
        Log.Info($"advert closed: {_kind}, {(watched ? "watched to the end" : "closed early")}");
        GameObject.Destroy(GameObject);
        _onClosed?.Invoke(watched);
    }

    void ShowCount()
    {
        if (_countdown is null) return;
        int seconds = (int)MathF.Ceiling(MathF.Max(0f, _left));
        string prefix = _kind == AdKind.Rewarded ? "Reward in " : "Back to the game in ";
        int n = 0;
        foreach (char c in prefix) _countText[n++] = c;
        if (seconds >= 10) _countText[n++] = (char)('0' + seconds / 10 % 10);
        _countText[n++] = (char)('0' + seconds % 10);
        _countText[n++] = ' ';
        _countText[n++] = 's';
        _countdown.SetText(_countText.AsSpan(0, n));
    }
}
