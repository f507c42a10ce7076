/*
 * Tests that a clip is written as a wave file, by reading the header fields and samples back at
 * their byte offsets, and that a clip works out its frame count and length. The buffer is sized by
 * WaveFile.SizeOf before Write fills it.
 */
using System.Buffers.Binary;

namespace Zorv.Engine.Tests.Audio;

public sealed class WaveFileTests
{
    [Fact]
    public void A_clip_is_written_as_a_pcm_wave_file_that_reads_back_the_same()
    {
        // Three stereo frames that include both 16-bit extremes, so a sign or range error would
        // show.
        var clip = new AudioClip("stereo", [1, -2, 300, -32768, 32767, 0], channels: 2, sampleRate: 22050);
        byte[] bytes = new byte[WaveFile.SizeOf(clip)];
        WaveFile.Write(clip, bytes);
        var b = bytes.AsSpan();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the tag and the size field itself, 8 bytes.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b[4..]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[20..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(b[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b[24..]));
        // Bytes per second: 2 channels of 2 bytes make 4 per frame.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(b[28..]));
        // Six samples of 2 bytes; the data follows the 44-byte header.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(b[40..]));
        for (int i = 0; i < clip.Samples.Length; i++)
            Assert.Equal(clip.Samples[i], BinaryPrimitives.ReadInt16LittleEndian(b[(44 + i * 2)..]));
    }

    [Fact]
    public void A_clip_knows_its_frames_and_length()
    {
        var clip = new AudioClip("stereo", new short[44100], channels: 2);
        Assert.Equal(22050, clip.FrameCount);
        // 22050 frames at the default 44100 a second.
        Assert.Equal(0.5f, clip.Length);
        // Three samples cannot be split into whole stereo frames.
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new short[3], channels: 2));
    }
}
