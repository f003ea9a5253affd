using System.Globalization;

namespace PosePatrol.Engine;

/// The engine log: one line per message with time and level, to the console and to an optional file.
/// Thread-safe; a message never throws back to the caller.
public static class Log
{
    private static readonly object Gate = new();
    private static TextWriter? _file;
    private static bool _console = true;

    /// Raised for every message after it is written (the in-app log listens here).
    public static event Action<LogLevel, string>? MessageLogged;

    /// Writes to the console too (on by default; tests and benchmarks switch it off).
    public static bool ToConsole
    {
        get => _console;
        set => _console = value;
    }

    /// Lowest level that is written; lower ones are dropped.
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// Opens (appends to) the log file; a failure keeps logging to the console only.
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFileLocked();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                _file = new StreamWriter(stream) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _file = null;
                Console.Error.WriteLine($"[Log] cannot open log file {path}: {e.Message}");
            }
        }
    }

    /// Closes the log file.
    public static void CloseFile()
    {
        lock (Gate) CloseFileLocked();
    }

    /// Logs an informational message.
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// Logs a warning.
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// Logs an error.
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// Logs a message at the given level.
    public static void Write(LogLevel level, string message) => Write(level, message, _console);

    /// Writes a message to the log file only: details (a stack) whose one-line summary the
    /// console already showed.
    public static void WriteToFile(LogLevel level, string message) => Write(level, message, false);

    private static void Write(LogLevel level, string message, bool console)
    {
        if (level < MinimumLevel) return;
        lock (Gate)
        {
            if (console || _file != null)
            {
                string line = string.Concat(
                    DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture),
                    level switch { LogLevel.Warning => " WARN  ", LogLevel.Error => " ERROR ", _ => " INFO  " },
                    message);
                try
                {
                    if (console) (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
                    _file?.WriteLine(line);
                }
                catch (IOException)
                {
                    // A full disk or closed console must not take the game down.
                }
            }
        }
        MessageLogged?.Invoke(level, message);
    }

    private static void CloseFileLocked()
    {
        try { _file?.Dispose(); } catch (IOException) { }
        _file = null;
    }
}
