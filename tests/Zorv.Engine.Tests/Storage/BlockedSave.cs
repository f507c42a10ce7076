using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Zorv.Engine.Storage;

namespace Zorv.Engine.Tests.Storage;

/// <summary>
/// A healthy save with one stored value, put into a state in which the game cannot use it (locked by another
/// program, read-only, on a full disk, a folder in place of the file) and taken out of it again. Read-only and
/// full-disk saves sit on a small memory file system of their own, which needs root to mount.
/// </summary>
public sealed class BlockedSave : IDisposable
{
    public const string Key = "PlayerModelCoins";
    public const string Value = "1234";
    public const string LockedByWriter = "locked by another program's open write";
    public const string LockedExclusively = "locked exclusively by another program";
    public const string ReadOnly = "on a read-only file system";
    public const string ReadOnlyFile = "a read-only file";
    public const string FullDisk = "on a full disk";
    public const string Folder = "a folder named like the save";

    readonly StoreFolder _folder = new();
    readonly bool _mounted;
    SqliteConnection? _locker;

    public string Path => _folder.File(SqliteKeyValueStore.FileName);
    public string FolderPath => _folder.Path;

    /// <summary>The conditions this machine can produce: mounting needs root, and root ignores file modes.</summary>
    public static TheoryData<string> Conditions()
    {
        var data = new TheoryData<string> { LockedByWriter, LockedExclusively, Folder };
        if (Environment.IsPrivilegedProcess)
        {
            data.Add(ReadOnly);
            data.Add(FullDisk);
        }
        else if (!OperatingSystem.IsWindows()) data.Add(ReadOnlyFile);
        return data;
    }

    public BlockedSave(string condition)
    {
        _mounted = condition is ReadOnly or FullDisk;
        if (_mounted) Run("mount", "-t", "tmpfs", "-o", "size=512k", "tmpfs", FolderPath);
        if (condition == Folder)
        {
            Directory.CreateDirectory(Path);
            return;
        }
        using (var store = new SqliteKeyValueStore(Path)) store.SetString(Key, Value);
        switch (condition)
        {
            case LockedByWriter: Lock(exclusiveMode: false); break;
            case LockedExclusively: Lock(exclusiveMode: true); break;
            case ReadOnly: Run("mount", "-o", "remount,ro", FolderPath); break;
            case ReadOnlyFile when !OperatingSystem.IsWindows(): File.SetUnixFileMode(Path, UnixFileMode.UserRead); break;
            case FullDisk: FillDisk(); break;
        }
    }

    /// <summary>
    /// Every entry of the save folder with its bytes, to show nothing was moved, added or changed. SQLite's
    /// shared-memory index and an empty write-ahead log are its scratch files, left by any open, and hold no progress.
    /// </summary>
    public string Snapshot()
    {
        var entries = new List<string>();
        foreach (string? entry in Directory.EnumerateFileSystemEntries(FolderPath).Order(StringComparer.Ordinal))
        {
            if (entry.EndsWith(".filler", StringComparison.Ordinal) || entry.EndsWith("-shm", StringComparison.Ordinal)) continue;
            if (entry.EndsWith("-wal", StringComparison.Ordinal) && new FileInfo(entry).Length == 0) continue;
            entries.Add(Directory.Exists(entry) ? entry + "/" : $"{entry} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(entry)))}");
        }
        return string.Join("\n", entries);
    }

    /// <summary>Ends the condition: the lock is released, the file system writable and the disk has room again.</summary>
    public void Release()
    {
        _locker?.Dispose();
        _locker = null;
        if (_mounted) Run("mount", "-o", "remount,rw", FolderPath);
        foreach (string filler in Directory.EnumerateFiles(FolderPath, "*.filler")) File.Delete(filler);
        if (File.Exists(Path) && !OperatingSystem.IsWindows()) File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    void Lock(bool exclusiveMode)
    {
        _locker = new SqliteConnection($"Data Source={Path};Pooling=False");
        _locker.Open();
        using var command = _locker.CreateCommand();
        // In exclusive locking mode the other program keeps even readers out; otherwise only writers wait.
        command.CommandText = (exclusiveMode ? "PRAGMA locking_mode = EXCLUSIVE; " : "") + "BEGIN EXCLUSIVE; UPDATE prefs SET value = '0'";
        command.ExecuteNonQuery();
    }

    void FillDisk()
    {
        // Unbuffered, so the write that finds the disk full is the one that fails, not a later flush.
        using var filler = new FileStream(System.IO.Path.Combine(FolderPath, "disk.filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        byte[] block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
        }
    }

    static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true })!;
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)}: {error}");
    }

    public void Dispose()
    {
        Release();
        if (_mounted) Run("umount", FolderPath);
        _folder.Dispose();
    }
}
