/*
 * Boxes each value into one dictionary, where its runtime type serves as its kind: a getter
 * answers the default for an absent key and for a value of another type alike.
 */
namespace Zorv.Engine.Storage;

/// <summary>A store that lives only in memory: tests and tools that must not touch the save folder.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    /// <summary>
    /// Ordinal comparison keeps "Score" and "score" as two entries.
    /// </summary>
    readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public bool HasKey(string key) => _values.ContainsKey(key);
    public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out object? v) && v is int i ? i : defaultValue;
    /// <summary>
    /// No conversion happens: after SetInt("a", 3), GetFloat("a", 1f) answers 1.
    /// </summary>
    public float GetFloat(string key, float defaultValue) => _values.TryGetValue(key, out object? v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue) => _values.TryGetValue(key, out object? v) && v is string s ? s : defaultValue;
    public void SetInt(string key, int value) => _values[key] = value;
    public void SetFloat(string key, float value) => _values[key] = value;
    public void SetString(string key, string value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
    /// <summary>
    /// Nesting needs no depth count, since no transaction opens and each set shows at once.
    /// </summary>
    public void Batch(Action action) => action();
    public void Save() { }
    public void Dispose() { }
}
