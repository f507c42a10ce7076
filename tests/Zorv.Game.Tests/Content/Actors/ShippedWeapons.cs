/*
 * Reads the weapon table through a temporary ProgressWorld on first use and keeps the rows for the
 * rest of the run, so theory data can list weapon names without a test having set up a world.
 */
using Zorv.Game.Content.Weapons;
using Zorv.Game.Tables;
using Zorv.Game.Tests.Progress;

namespace Zorv.Game.Tests.Content.Actors;

/// <summary>The weapon rows of the shipped table, read once, as theory data and as template settings.</summary>
public static class ShippedWeapons
{
    /// <summary>
    /// Lazy runs Read once, even with several threads asking, and a failed read is rethrown to
    /// later callers.
    /// </summary>
    static readonly Lazy<(List<WeaponSettings> Settings, Dictionary<string, int> ShootTypes)> Rows = new(Read);

    public static IReadOnlyList<WeaponSettings> Settings => Rows.Value.Settings;
    public static int ShootTypeOf(string name) => Rows.Value.ShootTypes[name];

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var settings in Settings) data.Add(settings.WeaponName);
        return data;
    }

    public static WeaponSettings Named(string name) => Settings.First(s => s.WeaponName == name);

    static (List<WeaponSettings>, Dictionary<string, int>) Read()
    {
        using var world = new ProgressWorld();
        var table = GameTables.Current.Weapons;
        var types = new Dictionary<string, int>();
        for (int i = 0; i < table.GetDataNum(); i++)
        {
            // Row keys run without gaps from 100, so twelve rows give keys 100 to 111.
            string key = (100 + i).ToString();
            types[table.GetWeaponName(key)] = table.GetShootType(key);
        }
        return (WeaponTemplates.Read(table), types);
    }
}
