using System.Globalization;

namespace PosePatrol.Desktop;

/// Writes one line per frame ("frame,update_ms,draw_ms,bytes_allocated,collections") from a
/// thread of its own: the frame only copies its figures into a ring, so disk never holds it up
/// and nothing is allocated per frame on either side.
public sealed class FrameStatsFile : IDisposable
{
    /// The file's first line.
    public const string Header = "frame,update_ms,draw_ms,bytes_allocated,collections";

    // About four minutes at 60 frames per second; the writer drains it every few frames.
    private const int Capacity = 16_384;
    private static readonly TimeSpan DrainEvery = TimeSpan.FromMilliseconds(100);

    private readonly FrameSample[] _ring = new FrameSample[Capacity];
    private readonly char[] _line = new char[128];
    private readonly StreamWriter _writer;
    private readonly Thread _thread;
    private readonly ManualResetEventSlim _stop = new();
    private long _written;
    private long _read;
    private bool _disposed;

    /// Creates (or replaces) the file; throws IOException or UnauthorizedAccessException when it cannot.
    public FrameStatsFile(string path)
    {
        _writer = new StreamWriter(path, false, new System.Text.UTF8Encoding(false), 1 << 16);
        _writer.WriteLine(Header);
        _thread = new Thread(Drain) { IsBackground = true, Name = "frame stats", Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    /// Frames that did not fit because the writer fell behind.
    public long Dropped { get; private set; }

    /// Queues one frame's line.
    public void Add(in FrameSample sample)
    {
        long written = Volatile.Read(ref _written);
        if (written - Volatile.Read(ref _read) >= Capacity)
        {
            Dropped++;
            return;
        }
        _ring[written % Capacity] = sample;
        Volatile.Write(ref _written, written + 1);
    }

    private void Drain()
    {
        while (!_stop.Wait(DrainEvery)) WritePending();
        WritePending();
    }

    private void WritePending()
    {
        long written = Volatile.Read(ref _written);
        if (written == _read) return;
        for (long i = _read; i < written; i++) WriteLine(_ring[i % Capacity]);
        Volatile.Write(ref _read, written);
        // A run that is killed still leaves its frames up to the last drain.
        _writer.Flush();
    }

    private void WriteLine(in FrameSample s)
    {
        var c = CultureInfo.InvariantCulture;
        Span<char> line = _line;
        int n = 0;
        s.Frame.TryFormat(line[n..], out int w, default, c); n += w; line[n++] = ',';
        s.UpdateMs.TryFormat(line[n..], out w, "0.000", c); n += w; line[n++] = ',';
        s.DrawMs.TryFormat(line[n..], out w, "0.000", c); n += w; line[n++] = ',';
        s.BytesAllocated.TryFormat(line[n..], out w, default, c); n += w; line[n++] = ',';
        s.Collections.TryFormat(line[n..], out w, default, c); n += w;
        _writer.WriteLine(line[..n]);
    }

    /// Writes what is queued and closes the file.
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _stop.Set();
        _thread.Join();
        _writer.Dispose();
        _stop.Dispose();
    }
}
