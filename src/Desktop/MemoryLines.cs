using System.Diagnostics;
using System.Globalization;
using PosePatrol.Engine.Raylib;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// The monkey's resident-memory lines, "memory WHEN N MiB (...)", one figure each, for scripts to
/// pick out: after the first level once the main screen is back, every simulated minute, the end, the peak.
internal sealed class MemoryLines
{
    private readonly TextWriter _output;
    private readonly RaylibRenderBackend _backend;
    private readonly Process _self = Process.GetCurrentProcess();
    private int _seconds;
    private bool _played;
    private int _backHomeAt = -1;
    private long _afterFirstLevel;
    private long _highestSince;
    private long _last;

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
        // Two seconds on the main screen after a level: its scene is gone and the room is drawn again.
        if (_backHomeAt < 0 && _played && state == GameState.Idle) _backHomeAt = _seconds + 2;
        long rss = Resident();
        _last = rss;
        if (_seconds == _backHomeAt)
        {
            _afterFirstLevel = rss;
            Print("after-first-level", rss);
        }
        if (_afterFirstLevel > 0) _highestSince = Math.Max(_highestSince, rss);
        if (_seconds % 60 == 0) Print("at-" + _seconds.ToString(CultureInfo.InvariantCulture) + "s", rss);
    }

    public void End()
    {
        // The last second's sample: by now the host (and its textures) is gone.
        Print("end", _last);
        _self.Refresh();
        Print("peak", _self.PeakWorkingSet64);
        if (_afterFirstLevel > 0) Print("highest-after-first-level", _highestSince);
        else _output.WriteLine("memory after-first-level none (no level was played through to the main screen)");
    }

    private long Resident()
    {
        _self.Refresh();
        return _self.WorkingSet64;
    }

    private void Print(string when, long bytes)
    {
        var c = CultureInfo.InvariantCulture;
        _output.WriteLine(string.Format(c, "memory {0} {1:0.0} MiB (textures {2:0.0} MiB, text atlases {3:0.0} MiB)",
            when, bytes / 1048576.0, _backend.TextureBytes / 1048576.0, _backend.TextAtlasBytes / 1048576.0));
    }
}
