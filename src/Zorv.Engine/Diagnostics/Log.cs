using System.Globalization;

namespace Zorv.Engine;

/// <summary>
/// The process-wide log: one line per message to the console and to "zorv.log" in the save folder.
/// Safe to call from worker threads, and never fatal: a line that cannot be written is dropped.
/// </summary>
public static class Log
{
    public const string FileName = "zorv.log";

    static readonly Lock Gate = new();
    static LogFile? _file;

    public static LogLevel Level { get; set; } = LogLevel.Info;
    /// <summary>Whether lines also go to the console (tests turn it off).</summary>
    public static bool ToConsole { get; set; } = true;
    public static string? FilePath => _file?.Path;
    /// <summary>Lines of the open log file that could not be written.</summary>
    public static int DroppedLines => _file?.DroppedLines ?? 0;

    /// <summary>Starts writing to the log file in a folder (closing any earlier one).</summary>
    public static void OpenFile(string folder) => OpenPath(System.IO.Path.Combine(folder, FileName));

    /// <summary>Starts writing to a log file at a path (closing any earlier one).</summary>
    internal static void OpenPath(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = LogFile.Open(path);
        }
    }

    public static void Close()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    public static bool IsEnabled(LogLevel level) => level >= Level && level != LogLevel.None;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (!IsEnabled(level)) return;
        string line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {Label(level)} {message}");
        lock (Gate)
        {
            if (ToConsole) WriteConsole(level >= LogLevel.Warning ? Console.Error : Console.Out, line);
            _file?.WriteLine(line);
        }
    }

    static void WriteConsole(TextWriter console, string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (IOException)
        {
            // A console that cannot be written (a full disk behind a redirection) loses its copy only.
        }
    }

    static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };

    /// <summary>Reads a level name as the command line gives it ("debug", "info", "warning", "error", "none").</summary>
    public static bool TryParseLevel(string text, out LogLevel level)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "debug": level = LogLevel.Debug; return true;
            case "info": level = LogLevel.Info; return true;
            case "warn" or "warning": level = LogLevel.Warning; return true;
            case "error": level = LogLevel.Error; return true;
            case "none" or "off": level = LogLevel.None; return true;
            default: level = LogLevel.Info; return false;
        }
    }
}
