using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The debug panel's live "60 fps  4.2 ms" line: frames per second and the mean frame cost
/// of the last half second. Each text is made once and reused, so the readout builds no strings
/// while it runs.
public sealed class FrameReadout : Component
{
    // Whole frames per second up to 999, frame cost in tenths of a millisecond up to 99.9.
    private const int MaxFps = 999;
    private const int MaxTenths = 999;
    private static readonly string?[]?[] Texts = new string?[]?[MaxFps + 1];

    public Text? label;

    protected override void Update()
    {
        if (label == null || FrameRate.FramesPerSecond <= 0) return;
        label.Value = Format(FrameRate.FramesPerSecond, FrameRate.FrameMs);
    }

    /// The readout's text for <paramref name="fps"/> frames per second at <paramref name="frameMs"/> each.
    public static string Format(double fps, double frameMs)
    {
        int f = (int)Math.Clamp(Math.Round(fps), 0, MaxFps);
        int t = (int)Math.Clamp(Math.Round(frameMs * 10), 0, MaxTenths);
        var row = Texts[f] ??= new string?[MaxTenths + 1];
        return row[t] ??= $"{f} fps  {t / 10}.{t % 10} ms";
    }
}
