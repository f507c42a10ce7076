using System.Globalization;
using Zorv.Game.Progress;
using Zorv.Game.Tables;

namespace Zorv.Game.MenuUi;

/// <summary>
/// The detail panel's four statistics as text: the current values, the trial preview, and the current values
/// with the next level's gain in green. Decimals are truncated, not rounded, and worked out in decimal so a
/// reload of 2.05 reads 2.0 and its fall to 1.95 reads −0.1.
/// </summary>
public static class WeaponStatText
{
    public const string Green = "<color=#01F03F>";
    public const string End = "</color>";
    /// <summary>Powers from here on are written as short number text.</summary>
    public const decimal ShortPowerFrom = 10000m;

    public readonly record struct Stats(string Power, string FireRate, string Magazine, string Reload);

    /// <summary>The values the weapon has now.</summary>
    public static Stats Current(Weapon w) =>
        new(Power(w.WeaponAttack), Plain(Truncate(w.WeaponFireRate, 1)), Whole(w.MagazineSize), Plain(Truncate(w.Reload, 1)) + "s");

    /// <summary>What a trial of the weapon fights with, at the trial level.</summary>
    public static Stats Trial(Weapon w)
    {
        w.UpdateTrySome(EquipmentModel.Instance.TryWeaponLevel());
        return new(Power(w.WeaponAttackTry), Plain(Truncate(w.WeaponFireRateTry, 1)), Whole(w.MagazineSizeTry), Plain(Truncate(w.ReloadTry, 1)));
    }

    /// <summary>The values now, each followed by the next level's gain in green when there is one.</summary>
    /// <remarks>
    /// The model keeps the next level's power without the quality factor its current power carries; the gain
    /// is taken between like values, so a raised quality never reads as a loss.
    /// </remarks>
    public static Stats WithGains(Weapon w) =>
        new(PowerGain(w.WeaponAttack, w.NextLevelWeaponAttack * w.QualityMultiplier), RateGain(w.WeaponFireRate, w.NextLevelWeaponFireRate),
            MagazineGain(w.MagazineSize, w.NextLevelMagazineSize), ReloadGain(w.Reload, w.NextLevelReload));

    public static string PowerGain(decimal current, decimal next)
    {
        if (current >= ShortPowerFrom)
        {
            decimal gain = next - current;
            return ExtendTool.FormatCoin(current) + Green + (gain > 0m ? "+" : "") + ExtendTool.FormatCoin(gain) + End;
        }
        decimal c = Math.Round(current, MidpointRounding.AwayFromZero), n = Math.Round(next, MidpointRounding.AwayFromZero);
        decimal d = n - c;
        return d == 0m ? Plain(c) : Plain(c) + Green + (d >= 1m ? "+" : "") + Plain(d) + End;
    }

    public static string MagazineGain(int current, int next)
    {
        int d = next - current;
        return d == 0 ? Whole(current) : Whole(current) + Green + (d >= 1 ? "+" : "") + Whole(d) + End;
    }

    public static string RateGain(float current, float next)
    {
        decimal rate = Truncate(current, 1);
        decimal t = Truncate(next, 1) - rate;
        if (Math.Abs(t) < 0.01m) return Plain(rate);
        return Plain(rate) + Green + (t > 0m ? "+" : "") + Truncate(t, 2).ToString("0.0", CultureInfo.InvariantCulture) + End;
    }

    public static string ReloadGain(float current, float next)
    {
        decimal reload = Truncate(current, 1);
        decimal t = Truncate(next, 1) - reload;
        if (Math.Abs(t) < 0.01m) return Plain(reload);
        return Plain(reload) + Green + Plain(Truncate(t, 2)) + End;
    }

    static string Power(decimal power) => power < ShortPowerFrom ? Plain(Math.Round(power, MidpointRounding.AwayFromZero)) : ExtendTool.FormatCoin(power);

    /// <summary>Keeps the first n decimals; a float is read as the decimal it prints as.</summary>
    public static decimal Truncate(float value, int decimals) => Truncate((decimal)value, decimals);

    public static decimal Truncate(decimal value, int decimals)
    {
        decimal scale = decimals == 1 ? 10m : 100m;
        return Math.Truncate(value * scale) / scale;
    }

    static string Plain(decimal value) => (value / 1.000000000000000000000000000000000m).ToString(CultureInfo.InvariantCulture);

    static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
