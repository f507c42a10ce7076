using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Tables;

namespace Zorv.Game.Progress;

/// <summary>The purchases of the weapon screens: a level for coins, a quality for weapon cards and diamonds.</summary>
public static class WeaponUpgrade
{
    /// <summary>Shown when a quality raise is refused.</summary>
    public const string QualityShortMessage = "勋章或钻石不足";
    /// <summary>The same refusal for a player reading English.</summary>
    public const string QualityShortMessageEnglish = "Not enough weapon cards or diamonds";

    /// <summary>The refusal of a quality raise in the interface's language.</summary>
    public static string QualityShortText =>
        Tables.LanguageModel.Instance.KEY == Tables.LanguageModel.FONT_CHINESE ? QualityShortMessage : QualityShortMessageEnglish;
    /// <summary>Diamonds that stand in for each missing weapon card in the quick raise.</summary>
    public const int DiamondsPerCard = 10;

    /// <summary>Spends the level-up price; false (nothing spent) when coins are short.</summary>
    public static bool UpLevel(Weapon weapon)
    {
        bool raised = false;
        PlayerPrefs.Atomic(() => raised = TryUpLevel(weapon));
        return raised;
    }

    static bool TryUpLevel(Weapon weapon)
    {
        if (!PlayerModel.Instance.UseOrAddCurrency(true, weapon.UpLevelCoins, CurrencyType.Coins)) return false;
        weapon.UpLevel();
        return true;
    }

    /// <summary>
    /// Raises quality 1–3 by one. With quick set (the weapon list's raise) missing cards are bought at 10
    /// diamonds each on top of the diamond price. False, with nothing spent, when the player cannot pay.
    /// </summary>
    public static bool UpQuality(Weapon weapon, bool quick)
    {
        bool raised = false;
        PlayerPrefs.Atomic(() => raised = TryUpQuality(weapon, quick));
        return raised;
    }

    static bool TryUpQuality(Weapon weapon, bool quick)
    {
        int q = weapon.Quality;
        if (q < 1 || q >= EquipmentBase.LegendQuality || q > weapon.UpQualityCard.Length) return false;
        var player = PlayerModel.Instance;
        int cards = weapon.UpQualityCard[q - 1];
        int diamonds = weapon.UpQualityDiamond[q - 1];
        if (player.WeaponCard >= cards && player.Diamond >= diamonds)
        {
            player.UseOrAddCurrency(true, diamonds, CurrencyType.Diamond);
            player.UseOrAddCurrency(true, cards, CurrencyType.WeaponCard);
            weapon.UpQuality();
            return true;
        }
        int shortCards = cards - player.WeaponCard;
        if (quick && shortCards > 0 && player.Diamond - diamonds >= DiamondsPerCard * shortCards)
        {
            player.UseOrAddCurrency(true, diamonds + DiamondsPerCard * shortCards, CurrencyType.Diamond);
            player.UseOrAddCurrency(true, player.WeaponCard, CurrencyType.WeaponCard);
            weapon.UpQuality();
            return true;
        }
        return false;
    }
}
