using Zorv.Game.Boot;
using Zorv.Game.Framework;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Pools;
using Zorv.Game.Progress;
using Zorv.Game.Progress.UitlPlayerPrefabs;
using Zorv.Game.Services.Device;
using Zorv.Game.Tables;

namespace Zorv.Game.Tests.Architecture;

/// <summary>
/// Test classes outside the game-state collection run in parallel, so neither they nor the test helpers they
/// use may build an engine, run the program (its log is process-wide) or touch a process-wide instance; one
/// that does belongs in the collection.
/// </summary>
public sealed class TestIsolationTests
{
    static readonly Type[] Shared =
    [
        typeof(GameEngine), typeof(GameServices), typeof(GameTables), typeof(SingletonRegistry), typeof(PlayerPrefs),
        typeof(PoolManager), typeof(GameManager), typeof(AndroidUtils), typeof(Zorv.Desktop.Program),
    ];

    static bool IsShared(Type type) =>
        Array.IndexOf(Shared, type) >= 0 || DerivesFrom(type, typeof(Singleton<>)) || DerivesFrom(type, typeof(DispatcherBase<,,>));

    static bool DerivesFrom(Type type, Type generic)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == generic) return true;
        return false;
    }

    static bool InGameStateCollection(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
            foreach (var attribute in t.GetCustomAttributesData())
                if (attribute.AttributeType == typeof(CollectionAttribute) && Equals(attribute.ConstructorArguments[0].Value, GameStateCollection.Name)) return true;
        return false;
    }

    static bool IsTestClass(Type type) =>
        !type.IsAbstract && type.GetMethods().Any(m => m.IsDefined(typeof(FactAttribute), inherit: true));

    /// <summary>The shared types a type reaches directly or through the test assembly's own helpers.</summary>
    static IEnumerable<string> SharedUses(Type start)
    {
        var tests = start.Assembly;
        var seen = new HashSet<Type> { start };
        var queue = new Queue<Type>([start]);
        while (queue.TryDequeue(out var type))
            foreach (var used in TypeReferences.UsedBy(type))
            {
                if (IsShared(used)) yield return $"{start.Name} reaches {used.Name} (through {type.Name})";
                else if (used.Assembly == tests && seen.Add(used)) queue.Enqueue(used);
            }
    }

    [Fact]
    public void Parallel_test_classes_touch_no_engine_and_no_process_wide_instance()
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in typeof(TestIsolationTests).Assembly.GetTypes())
            if (IsTestClass(type) && !InGameStateCollection(type) && type != typeof(TestIsolationTests))
                foreach (string use in SharedUses(type)) found.Add(use);
        Assert.True(found.Count == 0, "Put these in the game-state collection:\n" + string.Join("\n", found));
    }
}
