using System.Globalization;

namespace Zorv.Engine;

/// <summary>
/// The process-wide log: one line per message to the console and to "zorv.log" in the save folder.
/// Safe to call from worker threads.
/// </summary>
public static class Log
{
    public const string FileName = "zorv.log";

    static readonly Lock Gate = new();
    static StreamWriter? _file;

    public static LogLevel Level { get; set; } = LogLevel.Info;
    /// <summary>Whether lines also go to the console (tests turn it off).</summary>
    public static bool ToConsole { get; set; } = true;
    public static string? FilePath { get; private set; }

    /// <summary>Starts writing to the log file in a folder (closing any earlier one).</summary>
    public static void OpenFile(string folder)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(folder);
            FilePath = System.IO.Path.Combine(folder, FileName);
            _file = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public static void Close()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            FilePath = null;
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
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {Label(level)} {message}");
        lock (Gate)
        {
            if (ToConsole)
            {
                var console = level >= LogLevel.Warning ? Console.Error : Console.Out;
                console.WriteLine(line);
            }
            _file?.WriteLine(line);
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
