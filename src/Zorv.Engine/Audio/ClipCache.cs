using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Zorv.Engine;

/// <summary>
/// Made clips kept on disk, one file per clip named by a key that stands for everything that made it. An
/// entry holds a header (format, channels, rate, frames, checksum) and the samples; one that is short,
/// damaged or of another shape is deleted and reported as missing, so it is made again. Entries are written
/// to a temporary file and renamed into place, so a second instance or a kill mid-write never leaves a
/// half-written entry under a real name. Failures to read or write are never fatal: the clip is made again.
/// </summary>
public sealed class ClipCache(string directory)
{
    const uint Magic = 0x444E535A; // "ZSND"
    const int FormatVersion = 1;
    const int HeaderSize = 52;
    const string Extension = ".clip";

    public string Directory { get; } = directory;

    public string PathOf(string key) => System.IO.Path.Combine(Directory, key + Extension);

    /// <summary>Fills the clip's samples from its entry; false (and no entry left) when there is none fit to use.</summary>
    public bool TryLoad(string key, AudioClip clip)
    {
        string path = PathOf(key);
        try
        {
            if (Read(path, clip) is { } samples)
            {
                clip.SetSamples(samples);
                return true;
            }
            Log.Warning($"The cached sound '{clip.Name}' is damaged; it is made again.");
        }
        catch (FileNotFoundException) { return false; }
        catch (DirectoryNotFoundException) { return false; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cached sound '{clip.Name}' could not be read ({e.Message}); it is made again.");
            return false;
        }
        Delete(path);
        return false;
    }

    /// <summary>Keeps the clip under the key; a failure is logged and the game goes on.</summary>
    public void Store(string key, AudioClip clip)
    {
        string path = PathOf(key);
        string temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var samples = MemoryMarshal.AsBytes(clip.Samples.AsSpan());
                Span<byte> header = stackalloc byte[HeaderSize];
                WriteHeader(header, clip, samples);
                file.Write(header);
                file.Write(samples);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The sound '{clip.Name}' could not be kept in {Directory} ({e.Message}); it will be made again next time.");
            Delete(temporary);
        }
    }

    /// <summary>
    /// Deletes every entry whose key is not among those given (sounds made differently before), and temporary
    /// files old enough to have been left by a killed writer.
    /// </summary>
    public void KeepOnly(IReadOnlySet<string> keys)
    {
        try
        {
            if (!System.IO.Directory.Exists(Directory)) return;
            foreach (string path in System.IO.Directory.EnumerateFiles(Directory, "*" + Extension))
                if (!keys.Contains(System.IO.Path.GetFileNameWithoutExtension(path))) Delete(path);
            var abandoned = DateTime.UtcNow - TimeSpan.FromHours(1);
            foreach (string path in System.IO.Directory.EnumerateFiles(Directory, "*" + Extension + ".*.tmp"))
                if (File.GetLastWriteTimeUtc(path) < abandoned) Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Old cached sounds in {Directory} could not be cleared ({e.Message}).");
        }
    }

    static short[]? Read(string path, AudioClip clip)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        long payload = clip.SampleCount * 2L;
        if (file.Length != HeaderSize + payload) return null;
        Span<byte> header = stackalloc byte[HeaderSize];
        file.ReadExactly(header);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic
            || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion
            || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != clip.Channels
            || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != clip.SampleRate
            || BinaryPrimitives.ReadInt32LittleEndian(header[16..]) != clip.FrameCount) return null;
        // Read straight into the clip's own, exactly sized buffer: nothing to grow, copy or convert.
        short[] samples = new short[clip.SampleCount];
        var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
        file.ReadExactly(bytes);
        Span<byte> checksum = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, checksum);
        return checksum.SequenceEqual(header[20..]) ? samples : null;
    }

    static void WriteHeader(Span<byte> header, AudioClip clip, ReadOnlySpan<byte> samples)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], clip.FrameCount);
        SHA256.HashData(samples, header[20..]);
    }

    static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
