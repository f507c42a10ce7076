using System.Buffers.Binary;

namespace Zorv.Engine.Text;

/// <summary>
/// Font collections (.ttc) hold several faces sharing tables; the rasteriser reads single fonts, so the
/// chosen face is copied out into a standalone font with its table offsets rewritten.
/// </summary>
internal static class FontCollection
{
    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && data[0] == 't' && data[1] == 't' && data[2] == 'c' && data[3] == 'f';

    public static byte[] ExtractFace(byte[] data, int index)
    {
        if (!IsCollection(data)) return data;
        int count = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
        if (index < 0 || index >= count) index = 0;
        int faceOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + 4 * index));
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(faceOffset + 4));
        int headerLength = 12 + 16 * tableCount;

        long total = headerLength;
        for (int t = 0; t < tableCount; t++)
        {
            int record = faceOffset + 12 + 16 * t;
            total += Align4(BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 12)));
        }
        var face = new byte[total];
        data.AsSpan(faceOffset, headerLength).CopyTo(face);
        int writeAt = headerLength;
        for (int t = 0; t < tableCount; t++)
        {
            int record = faceOffset + 12 + 16 * t;
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 12));
            data.AsSpan(offset, length).CopyTo(face.AsSpan(writeAt));
            BinaryPrimitives.WriteUInt32BigEndian(face.AsSpan(12 + 16 * t + 8), (uint)writeAt);
            writeAt += (int)Align4((uint)length);
        }
        return face;
    }

    static long Align4(uint length) => (length + 3) & ~3L;
}
