namespace Zorv.Engine;

/// <summary>
/// An audio device's voices by id: a released id is handed out again before the table grows, so sources that
/// come and go (pooled effects) keep it small. Empty slots read as null.
/// </summary>
internal sealed class VoiceSlots<TVoice> where TVoice : class
{
    readonly List<TVoice?> _voices = [];
    readonly Stack<int> _free = new();

    /// <summary>Slots in use or free; walk them with the indexer and skip the nulls.</summary>
    public int Count => _voices.Count;
    public TVoice? this[int slot] => _voices[slot];

    public int Add(TVoice voice)
    {
        if (_free.TryPop(out int id)) _voices[id] = voice;
        else
        {
            id = _voices.Count;
            _voices.Add(voice);
        }
        return id;
    }

    /// <summary>Frees an id; answers the voice that had it.</summary>
    public TVoice Release(int id)
    {
        var voice = Get(id);
        _voices[id] = null;
        _free.Push(id);
        return voice;
    }

    public TVoice Get(int id) => _voices[id] ?? throw new InvalidOperationException($"Voice {id} was released.");

    public void Clear()
    {
        _voices.Clear();
        _free.Clear();
    }
}
