using System.Diagnostics;
using System.Globalization;
using PosePatrol.Engine;
using PosePatrol.Engine.Raylib;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// `monkey --window`: the soak run's seeded player in a real window at the default size, drawn by
/// the real renderer (under Xvfb: software GL, so textures live in the process), stepping at a fixed
/// 60 Hz as fast as it draws. Prints the process's resident memory once the first level is over and
/// the main screen is back, every simulated minute, at the end, and its peak (bench/memory.sh reads it).
public static class WindowedMonkeyRun
{
    /// Runs it; the process exit code (2 without a display).
    public static int Run(double hours, int seed, TextWriter output, TextWriter error)
    {
        string? problem = RaylibWindow.DisplayProblem();
        if (problem != null)
        {
            error.WriteLine($"monkey --window needs a display: {problem}. Run it under xvfb-run.");
            return DesktopRunner.NoDisplayExitCode;
        }
        using var window = new RaylibWindow(DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight, "Pose Patrol monkey");
        var backend = new RaylibRenderBackend(DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight);
        using var memory = new MemoryLines(output, backend);
        int code = MonkeyRun.Play(hours, seed, output, backend, new RaylibAudioBackend(), memory.EachSecond);
        memory.End();
        return code;
    }
}
