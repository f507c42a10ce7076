using Zorv.Game.Tables;

namespace Zorv.Game.Content.Weapons;

/// <summary>
/// Checks the weapon table's "Kind" column against the kinds the game can make: every row names a known kind,
/// no two rows share one, and every kind has its row. A row the game cannot make would otherwise pass the table
/// check and stop the game as it builds the weapons.
/// </summary>
public static class WeaponKindCheck
{
    public const string Column = "Kind";

    /// <summary>One line per error ("file, row key, column: what is wrong"); a missing table, a missing cell or a
    /// line that does not parse is the table check's to report.</summary>
    public static IReadOnlyList<string> Run(GameTables tables)
    {
        var file = tables.File(WeaponData.File);
        return file.WasRead ? Check(file.Rows, WeaponKinds.All) : [];
    }

    /// <summary>The same check on rows already read (row key to cells).</summary>
    public static List<string> Check(IReadOnlyDictionary<string, Dictionary<string, string>> rows, IReadOnlyList<WeaponKind> kinds)
    {
        var rowOf = new Dictionary<string, string>(StringComparer.Ordinal);
        var misnamed = new List<(string Key, string Kind, string? Taken)>();
        bool incomplete = false;
        foreach (var (key, cells) in rows)
        {
            if (!cells.TryGetValue(Column, out string? id)) incomplete = true;
            else if (!kinds.Any(kind => kind.Id == id)) misnamed.Add((key, id, null));
            else if (rowOf.TryGetValue(id, out string? first)) misnamed.Add((key, id, first));
            else rowOf[id] = key;
        }
        string unmatched = string.Join(", ", kinds.Where(kind => !rowOf.ContainsKey(kind.Id)).Select(kind => kind.Id));
        // A misnamed row is most likely meant as one of the kinds left without a row, so its line names them
        // rather than adding a line for each.
        string left = unmatched.Length > 0 ? $"kinds without a row: {unmatched}" : "every kind already has its row";
        var errors = new List<string>();
        foreach (var (key, id, taken) in misnamed)
        {
            string what = taken is null ? $"'{id}' is not a weapon kind" : $"'{id}' is already the kind of row {taken}";
            errors.Add($"{WeaponData.File}, row {key}, column {Column}: {what} ({left})");
        }
        if (misnamed.Count == 0 && !incomplete)
            foreach (var kind in kinds)
                if (!rowOf.ContainsKey(kind.Id)) errors.Add($"{WeaponData.File}, column {Column}: no row has the weapon kind '{kind.Id}'; every kind needs one");
        return errors;
    }
}
