using System.Text.Json;

namespace Zorv.Engine;

/// <summary>
/// Per-frame timings, managed allocation and draw calls, kept in preallocated arrays so recording costs no
/// allocation in a steady frame. Written as JSON at program end.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Frames left out of the allocation figures while pools, caches and the JIT warm up.</summary>
    public const int WarmUpFrames = 120;
    /// <summary>Frames kept at most (a headless run without a frame limit must not grow without end).</summary>
    public const int MaxFrames = 1 << 20;

    float[] _updateMs = new float[4096];
    float[] _drawMs = new float[4096];
    long[] _allocated = new long[4096];
    int[] _drawCalls = new int[4096];
    readonly int[] _collectionsAtStart = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
    int _warmUp = WarmUpFrames;

    public int Frames { get; private set; }
    /// <summary>Frames that ran after the record was full.</summary>
    public int DroppedFrames { get; private set; }

    public void Record(float updateMs, float drawMs, long allocatedBytes, int drawCalls)
    {
        if (Frames == MaxFrames)
        {
            DroppedFrames++;
            return;
        }
        if (Frames == _updateMs.Length) Grow();
        _updateMs[Frames] = updateMs;
        _drawMs[Frames] = drawMs;
        _allocated[Frames] = allocatedBytes;
        _drawCalls[Frames] = drawCalls;
        Frames++;
    }

    /// <summary>
    /// Forgets every frame so far and measures from here (a script's "stats-reset" before the part it wants
    /// measured); the game is warm by then, so allocations count from the next frame on.
    /// </summary>
    public void Restart()
    {
        Frames = 0;
        DroppedFrames = 0;
        _warmUp = 0;
        for (int i = 0; i < _collectionsAtStart.Length; i++) _collectionsAtStart[i] = GC.CollectionCount(i);
    }

    void Grow()
    {
        int size = _updateMs.Length * 2;
        Array.Resize(ref _updateMs, size);
        Array.Resize(ref _drawMs, size);
        Array.Resize(ref _allocated, size);
        Array.Resize(ref _drawCalls, size);
    }

    /// <summary>Managed bytes allocated in each frame after the warm-up.</summary>
    public ReadOnlySpan<long> SteadyAllocations => Frames > _warmUp ? _allocated.AsSpan(_warmUp, Frames - _warmUp) : [];

    public void WriteJson(string path, GameEngine engine)
    {
        string? directory = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (directory is not null) Directory.CreateDirectory(directory);
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("frames", Frames);
        if (DroppedFrames > 0) json.WriteNumber("framesNotRecorded", DroppedFrames);
        json.WriteString("scene", engine.Scenes.ActiveScene.Name);
        json.WriteBoolean("headless", engine.IsHeadless);
        json.WriteNumber("warmUpFrames", _warmUp);
        WriteSummary(json, "updateMs", _updateMs.AsSpan(0, Frames));
        WriteSummary(json, "drawMs", _drawMs.AsSpan(0, Frames));
        float[] frameMs = new float[Frames];
        for (int i = 0; i < Frames; i++) frameMs[i] = _updateMs[i] + _drawMs[i];
        WriteSummary(json, "frameMs", frameMs);
        // Past the loading and warm-up, a stall shows here instead of hiding behind the first frames.
        WriteSummary(json, "steadyFrameMs", Frames > WarmUpFrames ? frameMs.AsSpan(WarmUpFrames) : []);
        var steady = SteadyAllocations;
        float[] bytes = new float[steady.Length];
        long total = 0;
        for (int i = 0; i < steady.Length; i++) { bytes[i] = steady[i]; total += steady[i]; }
        json.WriteStartObject("allocatedBytesPerFrame");
        json.WriteNumber("p50", Percentile(bytes, 0.5f));
        json.WriteNumber("max", Max(bytes));
        json.WriteNumber("mean", steady.Length == 0 ? 0 : (double)total / steady.Length);
        json.WriteNumber("frames", steady.Length);
        json.WriteEndObject();
        json.WriteStartObject("gcCollections");
        json.WriteNumber("gen0", GC.CollectionCount(0) - _collectionsAtStart[0]);
        json.WriteNumber("gen1", GC.CollectionCount(1) - _collectionsAtStart[1]);
        json.WriteNumber("gen2", GC.CollectionCount(2) - _collectionsAtStart[2]);
        json.WriteEndObject();
        float[] calls = new float[Frames];
        for (int i = 0; i < Frames; i++) calls[i] = _drawCalls[i];
        json.WriteStartObject("drawCallsPerFrame");
        json.WriteNumber("p50", Percentile(calls, 0.5f));
        json.WriteNumber("max", Max(calls));
        json.WriteEndObject();
        json.WriteNumber("updatingComponents", engine.UpdatingComponentCount);
        json.WriteNumber("exceptions", engine.ExceptionCount);
        engine.Physics.WriteStats(json);
        json.WriteEndObject();
    }

    /// <summary>Writes an object with the p50, p95 and max of the values, rounded to 4 places.</summary>
    internal static void WriteSummary(Utf8JsonWriter json, string name, ReadOnlySpan<float> values)
    {
        float[] copy = values.ToArray();
        json.WriteStartObject(name);
        json.WriteNumber("p50", Math.Round(Percentile(copy, 0.5f), 4));
        json.WriteNumber("p95", Math.Round(Percentile(copy, 0.95f), 4));
        json.WriteNumber("max", Math.Round(Max(copy), 4));
        json.WriteEndObject();
    }

    /// <summary>The nearest-rank percentile; sorts the array it is given.</summary>
    internal static double Percentile(float[] values, float fraction)
    {
        if (values.Length == 0) return 0;
        Array.Sort(values);
        int rank = (int)MathF.Ceiling(fraction * values.Length) - 1;
        return values[Math.Clamp(rank, 0, values.Length - 1)];
    }

    static double Max(float[] values)
    {
        double max = 0;
        foreach (float v in values) max = Math.Max(max, v);
        return max;
    }
}
