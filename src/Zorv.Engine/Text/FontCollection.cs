using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Zorv.Engine.Text;

/// <summary>
/// Reads one face of a font file. Collections (.ttc) hold several faces sharing tables and the rasteriser
/// reads single fonts, so the chosen face is copied out into a standalone font with its table offsets
/// rewritten; only that face's tables are read (CJK collections are tens of megabytes).
/// </summary>
internal static class FontCollection
{
    public static byte[] ReadFace(string path, int index)
    {
        using var file = File.OpenHandle(path);
        Span<byte> header = stackalloc byte[12];
        RandomAccess.Read(file, header, 0);
        if (!header[..4].SequenceEqual("ttcf"u8)) return File.ReadAllBytes(path);

        int count = (int)BinaryPrimitives.ReadUInt32BigEndian(header[8..]);
        if (index < 0 || index >= count) index = 0;
        Span<byte> entry = stackalloc byte[4];
        RandomAccess.Read(file, entry, 12 + 4 * index);
        long faceOffset = BinaryPrimitives.ReadUInt32BigEndian(entry);

        Span<byte> faceHeader = stackalloc byte[12];
        RandomAccess.Read(file, faceHeader, faceOffset);
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(faceHeader[4..]);
        int headerLength = 12 + 16 * tableCount;
        byte[] directory = new byte[headerLength];
        RandomAccess.Read(file, directory, faceOffset);

        long total = headerLength;
        for (int t = 0; t < tableCount; t++) total += Align4(BinaryPrimitives.ReadUInt32BigEndian(directory.AsSpan(12 + 16 * t + 12)));
        byte[] face = new byte[total];
        directory.CopyTo(face, 0);
        int writeAt = headerLength;
        for (int t = 0; t < tableCount; t++)
        {
            int record = 12 + 16 * t;
            long offset = BinaryPrimitives.ReadUInt32BigEndian(directory.AsSpan(record + 8));
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(directory.AsSpan(record + 12));
            ReadExactly(file, face.AsSpan(writeAt, length), offset);
            BinaryPrimitives.WriteUInt32BigEndian(face.AsSpan(record + 8), (uint)writeAt);
            writeAt += (int)Align4((uint)length);
        }
        return face;
    }

    static void ReadExactly(SafeFileHandle file, Span<byte> buffer, long offset)
    {
        while (buffer.Length > 0)
        {
            int read = RandomAccess.Read(file, buffer, offset);
            if (read <= 0) throw new IOException("the font file ends inside a table");
            buffer = buffer[read..];
            offset += read;
        }
    }

    static long Align4(uint length) => (length + 3) & ~3L;
}
