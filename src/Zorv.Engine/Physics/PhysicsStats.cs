using System.Text.Json;

namespace Zorv.Engine;

/// <summary>
/// Step times and the library's own allocation of the most recent steps, kept in fixed arrays (recording
/// allocates nothing) and written into the frame statistics at program end.
/// </summary>
internal sealed class PhysicsStats
{
    const int Capacity = 8192;
    /// <summary>Steps left out while the library's pools grow.</summary>
    const int WarmUpSteps = 120;

    readonly float[] _stepMs = new float[Capacity];
    readonly long[] _libraryBytes = new long[Capacity];
    int _recorded;
    int _mostBodies;
    int _mostColliders;

    public void Record(double stepMs, long libraryBytes, int bodies, int colliders)
    {
        _recorded++;
        _mostBodies = Math.Max(_mostBodies, bodies);
        _mostColliders = Math.Max(_mostColliders, colliders);
        if (_recorded <= WarmUpSteps) return;
        int slot = (_recorded - WarmUpSteps - 1) % Capacity;
        _stepMs[slot] = (float)stepMs;
        _libraryBytes[slot] = libraryBytes;
    }

    public void WriteJson(Utf8JsonWriter json)
    {
        int count = Math.Clamp(_recorded - WarmUpSteps, 0, Capacity);
        long bytes = 0;
        long maxBytes = 0;
        for (int i = 0; i < count; i++)
        {
            bytes += _libraryBytes[i];
            maxBytes = Math.Max(maxBytes, _libraryBytes[i]);
        }
        json.WriteStartObject("physics");
        json.WriteNumber("steps", _recorded);
        json.WriteNumber("mostRigidbodies", _mostBodies);
        json.WriteNumber("mostColliders", _mostColliders);
        FrameStats.WriteSummary(json, "stepMs", _stepMs.AsSpan(0, count));
        json.WriteStartObject("libraryBytesPerStep");
        json.WriteNumber("mean", count == 0 ? 0 : Math.Round((double)bytes / count, 2));
        json.WriteNumber("max", maxBytes);
        json.WriteEndObject();
        json.WriteEndObject();
    }
}
