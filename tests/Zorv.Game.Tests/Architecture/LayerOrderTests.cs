using System.Reflection;

namespace Zorv.Game.Tests.Architecture;

/// <summary>
/// The game's folders form one order, lowest first: a type may use types of its own layer and of the layers
/// below it, never above. Higher needs reach down through hooks the higher layer sets at start-up. The battle
/// is one layer of two folders: the battle manager creates enemies, and enemies aim at the player's stops.
/// </summary>
public sealed class LayerOrderTests
{
    /// <summary>Layers of namespaces under Zorv.Game, lowest first; the root namespace (the set-up) is above them all.</summary>
    public static readonly string[][] Layers =
        [["Framework"], ["Style"], ["Tables"], ["Progress"], ["Services"], ["Boot"], ["Enemies", "Battle"], ["BattleUi"], ["MenuUi"], ["Content"]];

    const string Root = "Zorv.Game";

    /// <summary>The layer's position, or Layers.Length for the root namespace; -1 for a folder the order does not know.</summary>
    static int Rank(Type type)
    {
        string ns = type.Namespace ?? "";
        if (ns == Root) return Layers.Length;
        if (!ns.StartsWith(Root + ".", StringComparison.Ordinal)) return -1;
        string first = ns[(Root.Length + 1)..].Split('.')[0];
        return Array.FindIndex(Layers, layer => Array.IndexOf(layer, first) >= 0);
    }

    /// <summary>Each use of a higher layer, as "user (layer) uses used (layer)".</summary>
    public static List<string> Violations(Assembly assembly)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (from, to) in TypeReferences.Within(assembly))
        {
            int a = Rank(from), b = Rank(to);
            if (a < 0 || b < 0 || b <= a) continue;
            found.Add($"{from.FullName} ({Name(a)}) uses {to.FullName} ({Name(b)})");
        }
        return [.. found];
    }

    static string Name(int rank) => rank == Layers.Length ? "set-up" : string.Join(" and ", Layers[rank]);

    [Fact]
    public void No_folder_uses_a_folder_above_it()
    {
        var violations = Violations(typeof(GameSetup).Assembly);
        Assert.True(violations.Count == 0, "Lower folders use higher ones:\n" + string.Join("\n", violations));
    }

    [Fact]
    public void Every_namespace_of_the_game_has_a_place_in_the_order()
    {
        var unknown = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in typeof(GameSetup).Assembly.GetTypes())
            if (type.Namespace?.StartsWith(Root, StringComparison.Ordinal) == true && Rank(type) < 0) unknown.Add(type.Namespace);
        Assert.True(unknown.Count == 0, "Namespaces outside the layer order: " + string.Join(", ", unknown));
    }
}
