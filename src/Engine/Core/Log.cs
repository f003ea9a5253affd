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
                    Stamp(DateTime.Now, StampBuffer),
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

    private static readonly char[] StampBuffer = new char[12];

    /// The time of day as "HH:mm:ss.fff" in <paramref name="into"/> (12 characters). Written by hand:
    /// the first formatted date costs the start-up about a millisecond of set-up and compiling.
    internal static ReadOnlySpan<char> Stamp(DateTime time, Span<char> into)
    {
        Digits(into, 0, time.Hour, 2);
        into[2] = ':';
        Digits(into, 3, time.Minute, 2);
        into[5] = ':';
        Digits(into, 6, time.Second, 2);
        into[8] = '.';
        Digits(into, 9, time.Millisecond, 3);
        return into[..12];
    }

    private static void Digits(Span<char> into, int at, int value, int count)
    {
        for (int i = at + count - 1; i >= at; i--, value /= 10) into[i] = (char)('0' + value % 10);
    }

    private static void CloseFileLocked()
    {
        try { _file?.Dispose(); } catch (IOException) { }
        _file = null;
    }
}
