using System.Buffers;
using System.Collections.Concurrent;
using System.Text.Json;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The analytics stand-in's outbox: every event, user property and token becomes one JSON line
/// of `analytics.jsonl` in the data folder. The main thread only queues a reused record; a
/// background thread formats and appends, so no frame waits on the disk. At 10 MB the file
/// moves to `analytics.jsonl.1` (replacing the older one) and a new file begins.
internal sealed class EventLog : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string OlderSuffix = ".1";
    public const long RotateBytes = 10L * 1024 * 1024;

    private const int ChunkBytes = 64 * 1024;
    private const int PoolLimit = 1024;
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(50);

    private readonly ConcurrentQueue<EventRecord> _pending = new();
    private readonly ConcurrentQueue<EventRecord> _free = new();
    private readonly SemaphoreSlim _wake = new(0);
    private readonly object _flushGate = new();
    private readonly ArrayBufferWriter<byte> _chunk = new(ChunkBytes * 2);
    private readonly Utf8JsonWriter _json;
    private readonly Dictionary<string, string> _logLines = new(StringComparer.Ordinal);
    private readonly Thread _thread;
    private FileStream? _file;
    private long _length;
    private long _flushRequested;
    private long _flushDone;
    private volatile bool _stopping;
    private bool _failed;

    public EventLog(string folder)
    {
        FilePath = System.IO.Path.Combine(folder, FileName);
        _json = new Utf8JsonWriter(_chunk);
        for (int i = 0; i < 64; i++) _free.Enqueue(new EventRecord());
        _thread = new Thread(Run) { IsBackground = true, Name = "analytics event log" };
        _thread.Start();
    }

    /// The live file.
    public string FilePath { get; }

    /// The file the live one becomes at 10 MB.
    public string OlderPath => FilePath + OlderSuffix;

    /// Held while the files are appended to or rotated; readers of the files take it too.
    public object FileGate { get; } = new();

    /// Length of the live file before this run wrote to it; -1 until the first write (read inside <see cref="FileGate"/>).
    public long LengthAtStart { get; private set; } = -1;

    /// Raised on the writer thread, inside <see cref="FileGate"/>, right after a rotation.
    public event Action? Rotated;

    /// Raised on the writer thread after new lines reached the file.
    public event Action? Written;

    /// A cleared record for one line, stamped now.
    public EventRecord Rent(string service, RecordKind kind, string name)
    {
        if (!_free.TryDequeue(out var record)) record = new EventRecord();
        record.Time = Clock.UtcNow;
        record.Service = service;
        record.Kind = kind;
        record.Name = name;
        return record;
    }

    /// Queues a rented record for writing; the record belongs to the log from here on.
    public void Write(EventRecord record)
    {
        if (_stopping)
        {
            Return(record);
            return;
        }
        _pending.Enqueue(record);
    }

    /// Waits until everything queued so far is in the file; false when that took too long.
    public bool Flush(TimeSpan timeout)
    {
        if (!_thread.IsAlive) return _pending.IsEmpty;
        long target;
        lock (_flushGate) target = ++_flushRequested;
        _wake.Release();
        var deadline = DateTime.UtcNow + timeout;
        lock (_flushGate)
        {
            while (_flushDone < target)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_flushGate, left)) return _flushDone >= target;
            }
        }
        return true;
    }

    /// Writes what is queued, then stops the writer and closes the file.
    public void Dispose()
    {
        if (_stopping) return;
        _stopping = true;
        _wake.Release();
        if (!_thread.Join(TimeSpan.FromSeconds(10))) Log.Error("[Firebase] the event log writer did not finish in time");
    }

    private void Run()
    {
        while (true)
        {
            _wake.Wait(PollInterval);
            long target;
            lock (_flushGate) target = _flushRequested;
            Drain();
            lock (_flushGate)
            {
                _flushDone = Math.Max(_flushDone, target);
                Monitor.PulseAll(_flushGate);
            }
            if (_stopping && _pending.IsEmpty) break;
        }
        lock (FileGate) CloseFile();
        lock (_flushGate)
        {
            _flushDone = long.MaxValue;
            Monitor.PulseAll(_flushGate);
        }
    }

    private void Drain()
    {
        bool any = false;
        while (_pending.TryDequeue(out var record))
        {
            any = true;
            try
            {
                Format(record);
                if (record.LogWhenWritten) Log.Info(LogLine(record.Name));
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                Log.Error("[Firebase] event " + record.Name + " could not be written: " + e.Message);
                _json.Reset(_chunk);
            }
            Return(record);
            if (_chunk.WrittenCount >= ChunkBytes) WriteOut();
        }
        if (_chunk.WrittenCount > 0) WriteOut();
        if (any) Written?.Invoke();
    }

    private void Format(EventRecord r)
    {
        var w = _json;
        w.Reset(_chunk);
        w.WriteStartObject();
        Span<char> time = stackalloc char[32];
        r.Time.ToUniversalTime().TryFormat(time, out int length, "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture);
        w.WriteString("time", time[..length]);
        w.WriteString("service", r.Service);
        w.WriteString("type", KindName(r.Kind));
        w.WriteString("name", r.Name);
        if (r.Value != null) w.WriteString("value", r.Value);
        if (r.Kind == RecordKind.Event)
        {
            w.WriteStartObject("params");
            foreach (ref readonly var p in r.Parameters)
            {
                w.WriteStartObject(p.Key);
                switch (p.Type)
                {
                    case EventValueType.Integer: w.WriteNumber("int", p.Integer); break;
                    case EventValueType.Real:
                        if (double.IsFinite(p.Real)) w.WriteNumber("double", p.Real);
                        else w.WriteString("double", p.Real.ToString(System.Globalization.CultureInfo.InvariantCulture));
                        break;
                    default: w.WriteString("string", p.Text); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.Flush();
        _chunk.GetSpan(1)[0] = (byte)'\n';
        _chunk.Advance(1);
    }

    // The writer thread's own cache of log lines: event names repeat, so the lines are made once.
    private string LogLine(string name)
    {
        if (!_logLines.TryGetValue(name, out var line))
        {
            if (_logLines.Count >= 2048) _logLines.Clear();
            _logLines[name] = line = "[Firebase] LogEvent: " + name;
        }
        return line;
    }

    private static string KindName(RecordKind kind) => kind switch
    {
        RecordKind.Event => "event",
        RecordKind.UserProperty => "user_property",
        RecordKind.Token => "token",
        _ => "permission",
    };

    private void WriteOut()
    {
        ReadOnlySpan<byte> bytes = _chunk.WrittenSpan;
        lock (FileGate)
        {
            try
            {
                if (_file == null) Open();
                if (_length > 0 && _length + bytes.Length > RotateBytes) Rotate();
                _file!.Write(bytes);
                _file.Flush();
                _length += bytes.Length;
                _failed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // One line per outage, not one per chunk; the chunk is lost, later ones try again.
                if (!_failed) Log.Error("[Firebase] cannot write the event log " + FilePath + ": " + e.Message);
                _failed = true;
                CloseFile();
            }
        }
        _chunk.Clear();
    }

    private void Open()
    {
        _file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _length = _file.Length;
        if (LengthAtStart < 0) LengthAtStart = _length;
    }

    private void Rotate()
    {
        CloseFile();
        File.Move(FilePath, OlderPath, overwrite: true);
        Open();
        Rotated?.Invoke();
    }

    private void CloseFile()
    {
        try { _file?.Dispose(); } catch (IOException) { }
        _file = null;
    }

    private void Return(EventRecord record)
    {
        record.Clear();
        if (_free.Count < PoolLimit) _free.Enqueue(record);
    }
}
