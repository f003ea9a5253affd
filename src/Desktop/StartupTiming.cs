using System.Globalization;
using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// Logs how long the plain start took from the process's start to the main screen's first
/// interactive frame, with and without the start-up's deliberate waits.
public static class StartupTiming
{
    /// The log line's start; the start-up benchmark script reads it.
    public const string Tag = "[Startup] ";

    private static bool _listening;

    /// Listens for the first interactive main screen of this process.
    public static void Watch()
    {
        if (_listening) return;
        _listening = true;
        GameUIManager.FirstInteractive += OnFirstInteractive;
    }

    /// Logs that the window shows its first frame (the start-up bar's figure, set against a bare window's first frame).
    public static void FirstFrameShown()
        => Log.Info(Tag + string.Format(CultureInfo.InvariantCulture, "first frame shown {0:0} ms after process start", SinceProcessStart()));

    /// Milliseconds since the process started.
    public static double SinceProcessStart() => ProcessAge.Milliseconds();

    private static void OnFirstInteractive(double deliberateSeconds)
    {
        GameUIManager.FirstInteractive -= OnFirstInteractive;
        double total = SinceProcessStart();
        double waits = deliberateSeconds * 1000.0;
        Log.Info(Tag + string.Format(CultureInfo.InvariantCulture,
            "main screen interactive {0:0} ms after process start; deliberate waits {1:0} ms; without them {2:0} ms; frame {3}", total, waits, total - waits, Time.FrameCount));
    }
}
