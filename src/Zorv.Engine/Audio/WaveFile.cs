/*
 * Lays a clip out in memory as a fixed header followed by its samples, all numbers little-endian.
 * Save sizes an array with SizeOf, fills it through Write and stores it; a caller with its own
 * buffer uses those two directly.
 */
using System.Buffers.Binary;

namespace Zorv.Engine;

/// <summary>Writes a clip as a 16-bit PCM RIFF/WAVE file, for streaming from memory and for listening tests.</summary>
public static class WaveFile
{
    const int HeaderSize = 44;

    public static int SizeOf(AudioClip clip) => HeaderSize + clip.SampleCount * 2;

    /// <summary>Fills the destination, which must be <see cref="SizeOf"/> bytes long.</summary>
    public static void Write(AudioClip clip, Span<byte> destination)
    {
        int dataBytes = clip.SampleCount * 2;
        // A longer buffer is accepted; the bytes past the samples are left as they were.
        if (destination.Length < HeaderSize + dataBytes) throw new ArgumentException("The buffer is too small for the clip.", nameof(destination));
        int blockAlign = clip.Channels * 2;
        "RIFF"u8.CopyTo(destination);
        // The RIFF size leaves out the first 8 bytes of the file, so it is 44 - 8 = 36 plus the
        // data: 100 samples give 200 data bytes, 236 here and a 244-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(destination[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(destination[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(destination[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(destination[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(destination[24..], clip.SampleRate);
        // Bytes per second: at 44100 Hz a stereo block is 4 bytes, which gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(destination[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(destination[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(destination[34..], 16);
        "data"u8.CopyTo(destination[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[40..], dataBytes);
        var data = destination[HeaderSize..];
        short[] samples = clip.Samples;
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], samples[i]);
    }

    public static void Save(AudioClip clip, string path)
    {
        byte[] bytes = new byte[SizeOf(clip)];
        Write(clip, bytes);
        File.WriteAllBytes(path, bytes);
    }
}
