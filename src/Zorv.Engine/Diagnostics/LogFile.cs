using System.Text;

namespace Zorv.Engine;

/// <summary>
/// The log's file. A line that cannot be written (a full disk, a file gone read-only) is dropped and
/// counted, and the first such failure is said once on stderr: a log must never stop the game.
/// </summary>
internal sealed class LogFile : IDisposable
{
    readonly FileStream? _stream;
    byte[] _buffer = new byte[512];
    bool _failureReported;
    int _droppedSinceLastWrite;

    LogFile(string path, FileStream? stream)
    {
        Path = path;
        _stream = stream;
    }

    public string Path { get; }
    /// <summary>Lines that could not be written.</summary>
    public int DroppedLines { get; private set; }

    /// <summary>Opens a file for appending; a file that cannot be opened drops every line.</summary>
    public static LogFile Open(string path)
    {
        FileStream? stream = null;
        string? problem = null;
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            // Unbuffered, so each line reaches the file (or fails) by itself and nothing failed is retried later.
            stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        var file = new LogFile(path, stream);
        if (problem is not null) file.ReportFailure(problem);
        return file;
    }

    /// <summary>Appends one line; never throws.</summary>
    public void WriteLine(string line)
    {
        if (_stream is null)
        {
            DroppedLines++;
            return;
        }
        try
        {
            if (_droppedSinceLastWrite > 0)
            {
                Append($"({_droppedSinceLastWrite} log line(s) before this one could not be written)");
                _droppedSinceLastWrite = 0;
            }
            Append(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            DroppedLines++;
            _droppedSinceLastWrite++;
            ReportFailure(e.Message);
        }
    }

    void Append(string line)
    {
        int size = Encoding.UTF8.GetMaxByteCount(line.Length + 1);
        if (_buffer.Length < size) _buffer = new byte[Math.Max(size, _buffer.Length * 2)];
        int length = Encoding.UTF8.GetBytes(line, _buffer);
        _buffer[length++] = (byte)'\n';
        _stream!.Write(_buffer, 0, length);
    }

    void ReportFailure(string reason)
    {
        if (_failureReported) return;
        _failureReported = true;
        try
        {
            Console.Error.WriteLine($"zorv-strike: the log {Path} cannot be written ({reason}); log lines are dropped until it can");
        }
        catch (IOException)
        {
            // Nowhere left to say it.
        }
    }

    public void Dispose()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered; a failing close loses nothing.
        }
    }
}
