using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace PosePatrol.Desktop;

/// The process's resident memory, read without allocating: the monkey samples it every second, and
/// `Process.Refresh` made ~60 KB of garbage a call (thread lists, strings), which grew the very heap it
/// was measuring. On Linux it is the resident page count of /proc/self/statm (what `WorkingSet64`
/// reports), read again through one open handle; elsewhere the process object's figure. The process
/// object is made only when first needed (the peak, read once at the end), so the process library is
/// not resident during the run it measures.
public sealed class ResidentMemory : IDisposable
{
    private readonly SafeFileHandle? _statm;
    private readonly byte[] _buffer = new byte[128];
    private Process? _self;

    public ResidentMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _statm = File.OpenHandle("/proc/self/statm"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _statm = null; }
    }

    /// Resident bytes now.
    public long Bytes()
    {
        if (_statm != null)
        {
            int read = RandomAccess.Read(_statm, _buffer, 0);
            long pages = SecondField(_buffer.AsSpan(0, read));
            if (pages >= 0) return pages * Environment.SystemPageSize;
        }
        Process self = Self();
        self.Refresh();
        return self.WorkingSet64;
    }

    /// The highest resident bytes so far, as the kernel keeps it (updated lazily).
    public long Peak()
    {
        Process self = Self();
        self.Refresh();
        return self.PeakWorkingSet64;
    }

    public void Dispose()
    {
        _statm?.Dispose();
        _self?.Dispose();
    }

    private Process Self() => _self ??= Process.GetCurrentProcess();

    // statm: "size resident shared text lib data dt", in pages; -1 when it does not read so.
    public static long SecondField(ReadOnlySpan<byte> line)
    {
        int i = line.IndexOf((byte)' ');
        if (i < 0) return -1;
        long value = 0;
        int digits = 0;
        for (i++; i < line.Length && line[i] is >= (byte)'0' and <= (byte)'9'; i++, digits++) value = value * 10 + (line[i] - '0');
        return digits > 0 ? value : -1;
    }
}
