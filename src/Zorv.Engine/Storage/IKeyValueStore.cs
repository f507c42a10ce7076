namespace Zorv.Engine.Storage;

/// <summary>
/// Ints, 32-bit floats and texts by key. Every set is committed before it returns, so a value survives the
/// process being killed right after. Reading a key as a kind other than the one stored answers the default, and so
/// does a value edited by hand into something its kind cannot be read from (that one is logged).
/// </summary>
public interface IKeyValueStore : IDisposable
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue);
    float GetFloat(string key, float defaultValue);
    string GetString(string key, string defaultValue);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>
    /// Runs an action whose sets land together or not at all: a purchase that spends one balance and raises
    /// another survives a killed process whole. Batches may nest; the outermost one commits.
    /// </summary>
    void Batch(Action action);
    /// <summary>Sets are already durable; this only folds the write-ahead log into the main file.</summary>
    void Save();
}
