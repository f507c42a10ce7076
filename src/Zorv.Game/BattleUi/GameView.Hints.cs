/*
 * Switches the hint images as touches and shots come in, and keeps the player's health bar
 * current. The handlers run from the subscriptions made in OnAwake, UpdateLevel once from OnStart
 * and UpdateHitFlash each frame. CurrentLevel decides which hints appear: 0 and 1 use them
 * throughout, 5 brings back imgHua. HPChange starts the flash time that UpdateHitFlash counts
 * down.
 */
using Zorv.Game.Progress;

namespace Zorv.Game.BattleUi;

// The first levels' hints and the health bar (CurrentLevel counts the levels passed).
public sealed partial class GameView
{
    const float LowHealth = 0.3f;
    const float FlashSeconds = 0.3f;
    const float FlashFade = 0.2f;

    public Rgba hp_Green = new(120, 255, 140);
    public Rgba hp_Red = new(255, 90, 90);
    public Rgba greenFill = new(60, 203, 90);
    public Rgba redFill = new(255, 59, 78);
    static readonly Rgba alph0 = new(255, 255, 255, 0);
    bool isSetRed;
    readonly char[] _hpText = new char[Tables.NumberText.MaxLength];

    void UpdateLevel()
    {
        int level = CurrentLevel;
        bool hints = level < 2 || level == 5;
        imgShot?.GameObject.SetActive(false);
        imgHua?.GameObject.SetActive(hints);
    }

    void OnTouchDown()
    {
        if (CurrentLevel <= 1) imgHua?.GameObject.SetActive(false);
        var player = PlayerModel.Instance;
        // With Shoot off the fire button is in use (see UpdateShoot), so only then is the player
        // pointed to it. guide_Obj opens once per view, imageClickShot on each touch until
        // FirstClickAndDone is set.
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
        int level = CurrentLevel;
        if (level < 2) imgHua?.GameObject.SetActive(true);
        if (level == 5)
        {
            imgHua?.GameObject.SetActive(true);
            imageClickShot?.GameObject.SetActive(false);
        }
    }

    void OnTouchDown05F()
    {
        if (CurrentLevel <= 1 && SetManager.Instance.Shoot) imgShot?.GameObject.SetActive(true);
    }

    void FireOver()
    {
        if (CurrentLevel > 1) return;
        imgShot?.GameObject.SetActive(false);
        // After WeaponFireAuto has set Auto_Shoot, the end of firing no longer brings imgHua back.
        if (!Auto_Shoot) imgHua?.GameObject.SetActive(true);
    }

    void HPChange(Framework.Events.DamageArgs args)
    {
        if (imghp_move is not null)
        {
            imghp_move.GameObject.SetActive(true);
            imghp_move.Color = Rgba.White;
        }
        showhpTime = FlashSeconds;
        // A maximum of zero gives 0, as dividing a decimal by zero would throw. 25 of 100 gives
        // 0.25, which is under 0.3 and turns the bar red.
        float ratio = args.m_MaxHP > 0m ? (float)(args.m_CurrentHP / args.m_MaxHP) : 0f;
        // Colours are written only when the ratio crosses the threshold; isSetRed remembers the
        // side it is on.
        if (ratio > LowHealth && isSetRed) SetHealthLook(red: false);
        else if (ratio <= LowHealth && !isSetRed) SetHealthLook(red: true);
        txtCurrentHP?.SetText(_hpText.AsSpan(0, Tables.NumberText.Write(args.m_CurrentHP, 2, _hpText)));
        m_HPView?.UpdateHP(ratio);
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
