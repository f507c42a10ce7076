using Zorv.Engine.Rendering;
using Zorv.Game.Progress;

namespace Zorv.Game.BattleUi;

// The first levels' hints and the health bar (HintLevel counts the levels passed).
public sealed partial class GameView
{
    /// <summary>Pixels a finger must travel in one touch for the aiming hint to count as learnt.</summary>
    public const float AimTravel = 30f;
    const float LowHealth = 0.3f;
    const float FlashSeconds = 0.3f;
    const float FlashFade = 0.2f;

    public Rgba hp_Green = new(120, 255, 140);
    public Rgba hp_Red = new(255, 90, 90);
    public Rgba greenFill = new(60, 203, 90);
    public Rgba redFill = new(255, 59, 78);
    /// <summary>The bar's flash on a hit: white, but see-through, so the fill and the number still read under it.</summary>
    public Rgba hitFlash = new(255, 255, 255, 150);
    static readonly Rgba alph0 = new(255, 255, 255, 0);
    bool isSetRed;
    readonly char[] _hpText = new char[Tables.NumberText.MaxLength];
    // The aiming hint goes for the rest of the battle once the player has slid a finger to aim.
    bool _touching, _hasAimed;
    float _touchTravel;
    Vector2 _lastPointer;

    /// <summary>True once the player has aimed by sliding in this battle: the aiming hint stays away from then on.</summary>
    public bool HasAimed => _hasAimed;

    void UpdateLevel()
    {
        int level = HintLevel;
        bool hints = level < 2 || level == 5;
        imgShot?.GameObject.SetActive(false);
        imgHua?.GameObject.SetActive(hints);
    }

    void OnTouchDown()
    {
        // A finger-down repeated within one touch (after a reload or a stop) keeps the distance slid so far.
        if (!_touching)
        {
            _touching = true;
            _touchTravel = 0f;
            _lastPointer = Engine.Input.PointerPosition;
        }
        if (HintLevel <= 1) imgHua?.GameObject.SetActive(false);
        var player = PlayerModel.Instance;
        if (player.FirstClickChangeShootMode && !player.FirstClickAndDone && !SetManager.Instance.Shoot)
        {
            if (!hasShowShootingGuide)
            {
                hasShowShootingGuide = true;
                guide_Obj?.SetActive(true);
            }
            imageClickShot?.GameObject.SetActive(true);
        }
        imgHua?.GameObject.SetActive(false);
    }

    void OnTouchUp()
    {
        ConcludeTouch();
        int level = HintLevel;
        if (level < 2) ShowAimingHint();
        if (level == 5)
        {
            ShowAimingHint();
            imageClickShot?.GameObject.SetActive(false);
        }
    }

    /// <summary>The aiming hint comes back between touches only until the player has aimed once.</summary>
    void ShowAimingHint()
    {
        ConcludeTouch();
        imgHua?.GameObject.SetActive(!_hasAimed && !_touching);
    }

    /// <summary>Adds up how far the aiming finger slides, from the battle's finger-down until it lifts.</summary>
    void TrackTouch()
    {
        if (!_touching) return;
        var pointer = Engine.Input.PointerPosition;
        _touchTravel += Vector2.Distance(pointer, _lastPointer);
        _lastPointer = pointer;
        ConcludeTouch();
    }

    /// <summary>Once the finger is up (single-shot weapons fire then, with no touch-up of their own), a long enough slide counts as aimed.</summary>
    void ConcludeTouch()
    {
        if (!_touching || Engine.Input.PointerHeld) return;
        _touching = false;
        if (_touchTravel >= AimTravel) _hasAimed = true;
    }

    void OnTouchDown05F()
    {
        if (HintLevel <= 1 && SetManager.Instance.Shoot) imgShot?.GameObject.SetActive(true);
    }

    void FireOver()
    {
        if (HintLevel > 1) return;
        imgShot?.GameObject.SetActive(false);
        if (!Auto_Shoot) ShowAimingHint();
    }

    void HPChange(Framework.Events.DamageArgs args)
    {
        if (imghp_move is not null)
        {
            imghp_move.GameObject.SetActive(true);
            imghp_move.Color = hitFlash;
        }
        showhpTime = FlashSeconds;
        ShowHealth(args.m_CurrentHP, args.m_MaxHP);
    }

    void ShowHealth(decimal current, decimal max)
    {
        float ratio = max > 0m ? (float)(current / max) : 0f;
        if (ratio > LowHealth && isSetRed) SetHealthLook(red: false);
        else if (ratio <= LowHealth && !isSetRed) SetHealthLook(red: true);
        txtCurrentHP?.SetText(_hpText.AsSpan(0, Tables.NumberText.Write(current, 2, _hpText)));
        m_HPView?.UpdateHP(ratio);
    }

    /// <summary>The bar starts at the player's real health, before the first hit says it.</summary>
    void ShowStartHealth(Camera? camera)
    {
        if (camera?.GameObject.GetComponentInParent<Battle.Player.RoleComponent>() is { } player) ShowHealth(player.HP, player.MaxHP);
    }

    /// <summary>The bar's fill, decoration and number switch together between the normal and the low-health colours.</summary>
    void SetHealthLook(bool red)
    {
        isSetRed = red;
        if (m_HPView?.imgHP is { } fill) fill.Color = red ? redFill : greenFill;
        if (imgHPSp is not null) imgHPSp.Color = red ? redFill : greenFill;
        if (txtCurrentHP is not null) txtCurrentHP.Color = red ? hp_Red : hp_Green;
    }

    /// <summary>True while the low-health colours show.</summary>
    public bool IsLowHealthLook => isSetRed;

    void UpdateHitFlash(float delta)
    {
        // Each hit restarts the time at 0.3 s; zero or less means no flash is running.
        if (imghp_move is null || showhpTime <= 0f) return;
        showhpTime -= delta;
        if (showhpTime <= 0f)
        {
            imghp_move.GameObject.SetActive(false);
            return;
        }
        if (showhpTime < FlashFade) imghp_move.Color = Lerp(imghp_move.Color, alph0, showhpTime / FlashFade);
    }

    static Rgba Lerp(Rgba a, Rgba b, float t) => Rgba.FromVector(Vector4.Lerp(a.ToVector(), b.ToVector(), t));
}
