using System.Globalization;
using Zorv.Game.Framework.Data;

namespace Zorv.Game.Tables;

/// <summary>A table cell "k,a1,a2,a3,a4": a formula key and its four parameters; items past the fifth are ignored.</summary>
public static class FormulaCell
{
    /// <summary>Splits a cell into its key and a fresh parameter record; where names the cell in the error.</summary>
    public static string Parse(string cell, MathfArgs args, string where)
    {
        string[] items = cell.Split(',');
        if (items.Length < 5) throw new TableDataException($"{where}: '{cell}' is not a formula (key and four numbers)");
        args.Init(ParseFloat(items[1], where), ParseFloat(items[2], where), ParseFloat(items[3], where), ParseFloat(items[4], where));
        return items[0];
    }

    public static float ParseFloat(string item, string where)
    {
        if (float.TryParse(item, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)) return value;
        throw new TableDataException($"{where}: '{item}' is not a number");
    }

    public static int ParseInt(string item, string where)
    {
        if (int.TryParse(item, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        throw new TableDataException($"{where}: '{item}' is not a whole number");
    }

    public static decimal ParseDecimal(string item, string where)
    {
        if (decimal.TryParse(item, NumberStyles.Number, CultureInfo.InvariantCulture, out decimal value)) return value;
        throw new TableDataException($"{where}: '{item}' is not a number");
    }

    /// <summary>An int list cell, items separated by ",".</summary>
    public static List<int> ParseIntList(string cell, string where)
    {
        string[] items = cell.Split(',');
        var list = new List<int>(items.Length);
        foreach (string item in items) list.Add(ParseInt(item, where));
        return list;
    }
}
