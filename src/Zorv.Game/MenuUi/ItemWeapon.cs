/*
 * Binding and drawing are split: the page hands a weapon and itself to UpdateInfo, which stores
 * both, and the parameterless overload redraws from the stored weapon, so it can be called again
 * after that weapon changes. Redrawing picks one of three layouts (trial, locked, owned), then
 * adds the quality art unless the weapon is on trial. Button listeners are attached once in Awake
 * and look up the stored weapon when pressed, so re-binding a row needs no new listeners. Parts of
 * the row left null are skipped.
 */
using System.Globalization;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;
using Zorv.Game.Services.Analytics;
using Zorv.Game.Tables;

namespace Zorv.Game.MenuUi;

/// <summary>
/// One row of the weapon list, re-bound to whichever weapon scrolls into it: picture, name, quality, level
/// and power, and by the weapon's state its level-up price, its unlock condition with an advert or fragment
/// counter, or its trial button. Presses run through the page, so one purchase runs at a time on the list.
/// </summary>
public sealed class ItemWeapon : Component
{
    /// <summary>
    /// Ids of language texts used as format strings: the weapon's unlock value fills their {0}.
    /// </summary>
    const int PassLevelText = 2017, SignText = 2018, DebrisText = 2034;
    const string Red = "<color=#FF0000>", EndColor = "</color>";

    /// <summary>
    /// Row backgrounds: bg_Yellow for the equipped weapon, bg_Write for one that is not, bg_black
    /// for a locked one.
    /// </summary>
    public Rgba bg_Write, bg_Yellow, bg_black;
    /// <summary>Quality badges and weapon-button frames, index = quality − 1.</summary>
    public Sprite?[] spriteQuatilys = [], spriteQuatilys_Eng = [], spriteBtnQuatilys = [];
    public GameObject? imgUp, imgNew, imgEqued, UnLocked, Locked, JiChengIng;
    public Image? background, imgQuatily, imgWeapon, suiPian;
    public Button? btnUpLevel, btnItem, btnWeapon, btnTryWeapon, btnPlayAdsCount, btnPlayAdsDebris;
    public Label? txtWeaponName, txtUpLevelCoins, txtLevel, txtFighting, txtDesc, txtadsCount, txtDebris;

    /// <summary>
    /// The current binding. Both stay null until the first UpdateInfo with arguments, and until
    /// then presses and redraws do nothing.
    /// </summary>
    public Weapon? m_Weapon;
    public V2_WeaponView? m_WeaponView;

    protected override void Awake()
    {
        if (btnItem is not null) btnItem.OnClick.AddListener(OnbtnItemClick);
        if (btnWeapon is not null) btnWeapon.OnClick.AddListener(OnbtnItemClick);
        if (btnUpLevel is not null) btnUpLevel.OnClick.AddListener(OnbtnUpLevelClick);
        if (btnTryWeapon is not null) btnTryWeapon.OnClick.AddListener(OnbtnTryClick);
        if (btnPlayAdsCount is not null) btnPlayAdsCount.OnClick.AddListener(OnbtnAdsClick);
        if (btnPlayAdsDebris is not null) btnPlayAdsDebris.OnClick.AddListener(OnbtnDebrisClick);
    }

    /// <summary>
    /// Both fields must be set before the redraw, which reads the weapon from m_Weapon. Returns the
    /// row itself so that calls can be chained.
    /// </summary>
    public ItemWeapon UpdateInfo(Weapon weapon, V2_WeaponView weaponView)
    {
        m_Weapon = weapon;
        m_WeaponView = weaponView;
        UpdateInfo();
        return this;
    }

    /// <summary>Shows the row's weapon as it is now.</summary>
    public void UpdateInfo()
    {
        if (m_Weapon is not { } w) return;
        WeaponPictures.Show(imgWeapon, WeaponPictures.Icon(w.EquipmentName, w.SelectSkinID));
        Set(txtWeaponName, WeaponPictures.DisplayName(w.EquipmentName));
        // Trial is tested before the lock, so a weapon that is still locked but on trial gets the
        // unlocked layout.
        if (w.IsTryState) ShowTrial(w);
        else if (w.Locked) ShowLocked(w);
        else ShowOwned(w);
        if (!w.IsTryState) ShowQuality(w.Quality);
    }

    /// <summary>
    /// Level and power come from the trial values (LevelTry, CombatTry), not from the weapon's own
    /// Level and Combat. Levelling up is not offered during a trial.
    /// </summary>
    void ShowTrial(Weapon w)
    {
        Show(UnLocked, true);
        Show(Locked, false);
        Show(btnUpLevel?.GameObject, false);
        ShowEquipped(w);
        Set(txtLevel, "Lv." + w.LevelTry.ToString(CultureInfo.InvariantCulture));
        Set(txtFighting, ExtendTool.FormatCoin(w.CombatTry));
    }

    /// <summary>
    /// Because the row is reused, nodes another weapon may have switched on are switched off
    /// explicitly. The common locked look is set first, then the unlock type adjusts it, so the
    /// switch has to stay after these calls.
    /// </summary>
    void ShowLocked(Weapon w)
    {
        Show(btnUpLevel?.GameObject, false);
        Show(imgEqued, false);
        Show(imgNew, false);
        Show(imgUp, false);
        Show(UnLocked, false);
        Show(Locked, true);
        // The trial button is the default; the advert and fragment cases below replace it with
        // their own button and counter.
        Show(btnTryWeapon?.GameObject, true);
        Show(btnPlayAdsCount?.GameObject, false);
        Show(btnPlayAdsDebris?.GameObject, false);
        if (background is not null) background.Color = bg_black;
        var language = LanguageModel.Instance;
        int v = w.EqUnlockedValue;
        switch (w.EqUnlockedType)
        {
            case UnlockedType.PassLevel:
                Set(txtDesc, Format(language.GetStrById(PassLevelText), v));
                break;
            case UnlockedType.Sign:
                Set(txtDesc, Format(language.GetStrById(SignText), v));
                break;
            case UnlockedType.AdvCount:
                Set(txtDesc, language.KEY == LanguageModel.FONT_CHINESE ? "看广告解锁" : v.ToString(CultureInfo.InvariantCulture) + " Ads to unlock");
                Show(btnPlayAdsCount?.GameObject, true);
                Show(btnTryWeapon?.GameObject, false);
                Set(txtadsCount, Counter(w.AdsCount, v));
                break;
            case UnlockedType.Debris:
                Set(txtDesc, Format(language.GetStrById(DebrisText), v));
                WeaponPictures.Show(suiPian, WeaponPictures.Fragment(w.EquipmentName));
                Show(btnPlayAdsDebris?.GameObject, true);
                Show(btnTryWeapon?.GameObject, false);
                Set(txtDebris, Counter(w.DebrisCount, v));
                break;
        }
        Set(txtLevel, "");
        Set(txtFighting, ExtendTool.FormatCoin(w.Combat));
    }

    void ShowOwned(Weapon w)
    {
        // Having exactly the price is enough: with a price of 500, 500 coins give white text and
        // 499 give the reddish one.
        bool affordable = PlayerModel.Instance.Coins >= w.UpLevelCoins;
        Set(txtUpLevelCoins, ExtendTool.FormatCoin(w.UpLevelCoins));
        if (txtUpLevelCoins is not null) txtUpLevelCoins.Color = affordable ? Rgba.White : new Rgba(255, 90, 90);
        ShowEquipped(w);
        Show(UnLocked, true);
        Show(Locked, false);
        Set(txtFighting, ExtendTool.FormatCoin(w.Combat));
        Set(txtLevel, "Lv." + w.Level.ToString(CultureInfo.InvariantCulture));
        // At the cap both the button and the upgrade marker go, however many coins there are;
        // below it the button stays even when the price is out of reach, and only the marker
        // depends on coins.
        bool capped = AtQualityCap(w);
        Show(btnUpLevel?.GameObject, !capped);
        Show(imgUp, !capped && affordable);
        Show(imgNew, w.IsNew);
    }

    /// <summary>Below the legendary quality a weapon stops at its quality's level cap until the quality is raised.</summary>
    public static bool AtQualityCap(Weapon w) => w.Quality < EquipmentBase.LegendQuality && w.Level >= w.GetQualityLevel();

    void ShowEquipped(Weapon w)
    {
        if (background is not null) background.Color = w.Equiped ? bg_Yellow : bg_Write;
        Show(imgEqued, w.Equiped);
    }

    /// <summary>
    /// Qualities count from 1 and the arrays from 0, so a quality below 1 is turned away before it
    /// could give a negative index.
    /// </summary>
    void ShowQuality(int q)
    {
        if (q < 1) return;
        if (btnWeapon?.GetComponent<Image>() is { } frame && q <= spriteBtnQuatilys.Length) WeaponPictures.Show(frame, spriteBtnQuatilys[q - 1]);
        bool chinese = LanguageModel.Instance.KEY == LanguageModel.FONT_CHINESE;
        var badges = chinese ? spriteQuatilys : spriteQuatilys_Eng;
        // A quality beyond the last badge uses the last one: with 5 badges, quality 7 gives Min(7,
        // 5) - 1 = index 4. The frame above is not clamped; it is only set when the array has an
        // entry for that quality.
        if (badges.Length > 0) WeaponPictures.Show(imgQuatily, badges[Math.Min(q, badges.Length) - 1]);
    }

    /// <summary>
    /// Progress is capped at the target: 3 of 5 reads "3/5" with the 3 in red, while 7 of 5 reads
    /// "5/5" without colour.
    /// </summary>
    static string Counter(int count, int of) => count < of
        ? Red + count.ToString(CultureInfo.InvariantCulture) + EndColor + "/" + of.ToString(CultureInfo.InvariantCulture)
        : of.ToString(CultureInfo.InvariantCulture) + "/" + of.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// When the language has no such text, the bare number is shown: 12 gives "12".
    /// </summary>
    static string Format(string? format, int value) => string.Format(CultureInfo.InvariantCulture, format ?? "{0}", value);

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    /// <summary>
    /// Compares with the node's own active flag first, so a redraw that changes nothing makes no
    /// SetActive call.
    /// </summary>
    static void Show(GameObject? node, bool on)
    {
        if (node is not null && node.ActiveSelf != on) node.SetActive(on);
    }

    void OnbtnItemClick() => m_WeaponView?.ItemClick(this);

    /// <summary>
    /// The weapon is captured in w at the press, so the action still applies to it if the row is
    /// bound to another weapon before the action runs.
    /// </summary>
    void OnbtnUpLevelClick()
    {
        if (m_WeaponView is { } page && m_Weapon is { } w && btnUpLevel is not null) page.Press(btnUpLevel.GameObject, () => page.UpLevel(w));
    }

    void OnbtnTryClick()
    {
        if (m_WeaponView is { } page && m_Weapon is { } w && btnTryWeapon is not null)
        {
            page.PlayBtnClickSound("UiClick");
            page.Press(btnTryWeapon.GameObject, () => MenuAdverts.Reward(() => TrialPaid(w)));
        }
    }

    /// <summary>The trial advert paid: counted under the weapon's name, then the weapon goes into the next battle.</summary>
    static void TrialPaid(Weapon w)
    {
        AnalyticsChannel.Domestic(AnalyticsEvents.Domestic.WeaponTryAdvert(w.EquipmentName));
        V2_WeaponView.StartTrial(w, w.SelectSkinID);
    }

    /// <summary>
    /// Differs from the fragment button only in startsTrial: false here, true there. The page's
    /// AdvertPaid runs only once the advert has paid out.
    /// </summary>
    void OnbtnAdsClick()
    {
        if (m_WeaponView is { } page && m_Weapon is { } w && btnPlayAdsCount is not null)
            page.Press(btnPlayAdsCount.GameObject, () => MenuAdverts.Reward(() => page.AdvertPaid(w, startsTrial: false)));
    }

    void OnbtnDebrisClick()
    {
        // Pressed like the other buttons, so a double tap asks for one advert.
        if (m_WeaponView is { } page && m_Weapon is { } w && btnPlayAdsDebris is not null)
            page.Press(btnPlayAdsDebris.GameObject, () => MenuAdverts.Reward(() => page.AdvertPaid(w, startsTrial: true)));
    }
}
