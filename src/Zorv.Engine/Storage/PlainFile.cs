using System.Runtime.InteropServices;
using System.Text;

namespace Zorv.Engine.Storage;

/// <summary>What a path names, told apart before anything opens it.</summary>
public enum PathKind
{
    Missing,
    RegularFile,
    Folder,
    /// <summary>A pipe, device or socket: opening a pipe waits for a writer forever, and a device may never end.</summary>
    Other,
}

/// <summary>
/// Reads files the user may have replaced by hand (data tables): only a regular file, links followed, and never
/// more than a cap, so a pipe cannot hang the game and a link to an endless device cannot fill its memory.
/// </summary>
public static partial class PlainFile
{
    /// <summary>The kind of what a path names, following links.</summary>
    public static PathKind KindOf(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            if (!Path.Exists(path)) return PathKind.Missing;
            var attributes = File.GetAttributes(path);
            if (attributes.HasFlag(FileAttributes.Directory)) return PathKind.Folder;
            return attributes.HasFlag(FileAttributes.Device) ? PathKind.Other : PathKind.RegularFile;
        }
        if (Stat(path, out var status) != 0) return PathKind.Missing;
        return (status.Mode & TypeMask) switch
        {
            RegularType => PathKind.RegularFile,
            FolderType => PathKind.Folder,
            _ => PathKind.Other,
        };
    }

    /// <summary>
    /// The whole text of a regular file of at most <paramref name="maxBytes"/> bytes (UTF-8 unless a byte order
    /// mark says otherwise). Anything else throws an <see cref="IOException"/> whose message names the path and why.
    /// </summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        switch (KindOf(path))
        {
            case PathKind.Missing: throw new FileNotFoundException($"{path} does not exist", path);
            case PathKind.Folder: throw new IOException($"{path} is a folder, not a file");
            case PathKind.Other: throw new IOException($"{path} is not a regular file (a pipe, device or socket)");
        }
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        if (file.Length > maxBytes) throw TooLarge(path, maxBytes);
        // The length is checked again while reading: the file may grow after it was measured.
        var bytes = new MemoryStream((int)file.Length);
        byte[] chunk = new byte[64 * 1024];
        for (int read; (read = file.Read(chunk)) > 0;)
        {
            if (bytes.Length + read > maxBytes) throw TooLarge(path, maxBytes);
            bytes.Write(chunk, 0, read);
        }
        bytes.Position = 0;
        using var reader = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    static IOException TooLarge(string path, int maxBytes) =>
        new($"{path} is larger than {maxBytes / (1024 * 1024)} MiB, far more than any file of its kind, so it is not read");

    // The runtime's own native shim answers stat the same way on every Unix: its status record starts with flags
    // and then the mode, whose type bits are the same everywhere. The record is padded well past its real size.
    const int TypeMask = 0xF000, FolderType = 0x4000, RegularType = 0x8000;

    [StructLayout(LayoutKind.Sequential, Size = 256)]
    struct FileStatus
    {
        public int Flags;
        public int Mode;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, out FileStatus status);
}
