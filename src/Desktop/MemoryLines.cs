using System.Globalization;
using PosePatrol.Engine.Raylib;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// The monkey's resident-memory lines, "memory WHEN N MiB (...)", one figure each, for scripts to
/// pick out: once the main screen is back after the first level, every simulated minute, the end,
/// the peak, and the last and highest figures on the main screen after the first level.
internal sealed class MemoryLines : IDisposable
{
    private readonly TextWriter _output;
    private readonly RaylibRenderBackend _backend;
    private readonly ResidentMemory _resident = new();
    private int _seconds;
    private bool _played;
    private int _idleSeconds;
    private long _afterFirstLevel;
    private long _highestOnMain;
    private long _lastOnMain;
    private long _last;
    private long _highest;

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
        long rss = _resident.Bytes();
        _last = rss;
        _highest = Math.Max(_highest, rss);
        if (_afterFirstLevel == 0 && _played && settled)
        {
            _afterFirstLevel = rss;
            Print("after-first-level", rss);
        }
        if (_afterFirstLevel > 0 && settled)
        {
            _lastOnMain = rss;
            _highestOnMain = Math.Max(_highestOnMain, rss);
        }
        if (_seconds % 60 == 0) Print("at-" + _seconds.ToString(CultureInfo.InvariantCulture) + "s", rss);
    }

    public void End()
    {
        // The last second's sample: by now the host (and its textures) is gone.
        Print("end", _last);
        // The kernel's high-water mark is brought up to date lazily, so a later sample can stand above it.
        Print("peak", Math.Max(_resident.Peak(), _highest));
        if (_afterFirstLevel == 0)
        {
            _output.WriteLine("memory after-first-level none (no level was played through to the main screen)");
            return;
        }
        // Flat is judged on the same screen: the main screen after the first level, and later.
        Print("main-screen-last", _lastOnMain);
        Print("main-screen-highest", _highestOnMain);
    }

    public void Dispose() => _resident.Dispose();

    private void Print(string when, long bytes)
    {
        var c = CultureInfo.InvariantCulture;
        _output.WriteLine(string.Format(c, "memory {0} {1:0.0} MiB (textures {2:0.0} MiB, text atlases {3:0.0} MiB, managed heap {4:0.0} MiB)",
            when, bytes / 1048576.0, _backend.TextureBytes / 1048576.0, _backend.TextAtlasBytes / 1048576.0, GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0));
    }
}
