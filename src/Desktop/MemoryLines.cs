using System.Globalization;
using PosePatrol.Engine.Raylib;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// The monkey's resident-memory lines, "memory WHEN N MiB (...)", one figure each, for scripts to
/// pick out: once the main screen is back after the first level, every simulated minute, the end,
/// the peak, and the last and highest figures on the main screen after the first level. Each line's
/// textures, atlases and managed heap are those of its own moment, not of the end.
internal sealed class MemoryLines : IDisposable
{
    private readonly TextWriter _output;
    private readonly RaylibRenderBackend _backend;
    private readonly ResidentMemory _resident = new();
    private int _seconds;
    private bool _played;
    private int _idleSeconds;
    private int _collections = -1;
    private long _managed;
    private MemoryFigures _afterFirstLevel;
    private MemoryFigures _highestOnMain;
    private MemoryFigures _lastOnMain;
    private MemoryFigures _last;
    private MemoryFigures _highest;

    public MemoryLines(TextWriter output, RaylibRenderBackend backend)
    {
        _output = output;
        _backend = backend;
    }

    public void EachSecond()
    {
        _seconds++;
        var state = GameStateManager.CurrentState;
        if (state == GameState.Play) _played = true;
        // Settled on the main screen: two seconds in, so a level's scene is gone and the room is drawn.
        _idleSeconds = state == GameState.Idle ? _idleSeconds + 1 : 0;
        bool settled = _idleSeconds >= 2;
        var now = Now();
        _last = now;
        if (now.Resident > _highest.Resident) _highest = now;
        if (_afterFirstLevel.Resident == 0 && _played && settled)
        {
            _afterFirstLevel = now;
            Print("after-first-level", now);
        }
        if (_afterFirstLevel.Resident > 0 && settled)
        {
            _lastOnMain = now;
            if (now.Resident > _highestOnMain.Resident) _highestOnMain = now;
        }
        if (_seconds % 60 == 0) Print("at-" + _seconds.ToString(CultureInfo.InvariantCulture) + "s", now);
    }

    public void End()
    {
        // The last second's sample: by now the host (and its textures) is gone.
        Print("end", _last);
        // The kernel's high-water mark is brought up to date lazily, so a later sample can stand above it.
        long mark = _resident.Peak();
        Print("peak", mark > _highest.Resident ? _highest with { Resident = mark } : _highest);
        if (_afterFirstLevel.Resident == 0)
        {
            _output.WriteLine("memory after-first-level none (no level was played through to the main screen)");
            return;
        }
        // Flat is judged on the same screen: the main screen after the first level, and later.
        Print("main-screen-last", _lastOnMain);
        Print("main-screen-highest", _highestOnMain);
    }

    public void Dispose() => _resident.Dispose();

    // Taken every second without allocating: the managed heap's figure (from the last collection) is
    // asked for again only after a collection.
    private MemoryFigures Now()
    {
        int collections = GC.CollectionCount(0);
        if (collections != _collections)
        {
            _collections = collections;
            _managed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        }
        return new MemoryFigures(_resident.Bytes(), _backend.TextureBytes, _backend.TextAtlasBytes, _managed);
    }

    private void Print(string when, MemoryFigures f)
    {
        const double MiB = 1048576.0;
        _output.WriteLine(string.Format(CultureInfo.InvariantCulture, "memory {0} {1:0.0} MiB (textures {2:0.0} MiB, text atlases {3:0.0} MiB, managed heap {4:0.0} MiB)",
            when, f.Resident / MiB, f.Textures / MiB, f.Atlases / MiB, f.Managed / MiB));
    }

    private readonly record struct MemoryFigures(long Resident, long Textures, long Atlases, long Managed);
}
