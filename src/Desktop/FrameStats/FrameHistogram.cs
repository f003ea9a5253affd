using System.Globalization;

namespace PosePatrol.Desktop;

/// Frame costs of a whole run in 0.1 ms steps up to one second (the worst is kept exactly),
/// so the median and percentiles come without keeping every frame or allocating per frame.
public sealed class FrameHistogram
{
    /// Milliseconds above which a frame counts as a hitch.
    public const double HitchMs = 50;

    private const double Step = 0.1;
    private readonly int[] _counts = new int[10_001];

    /// Frames counted.
    public int Count { get; private set; }

    /// Costliest frame in milliseconds.
    public double WorstMs { get; private set; }

    /// Number of the costliest frame.
    public int WorstFrame { get; private set; }

    /// Frames over <see cref="HitchMs"/>.
    public int Hitches { get; private set; }

    /// Counts one frame.
    public void Add(int frame, double ms)
    {
        int bucket = (int)Math.Clamp(Math.Round(ms / Step), 0, _counts.Length - 1);
        _counts[bucket]++;
        Count++;
        if (ms > HitchMs) Hitches++;
        if (Count == 1 || ms > WorstMs)
        {
            WorstMs = ms;
            WorstFrame = frame;
        }
    }

    /// The frame cost that <paramref name="fraction"/> of the frames stay at or under (0.5: the median).
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        long rank = Math.Max(1, (long)Math.Ceiling(fraction * Count));
        long seen = 0;
        for (int i = 0; i < _counts.Length; i++)
        {
            seen += _counts[i];
            if (seen >= rank) return Math.Min(i * Step, WorstMs);
        }
        return WorstMs;
    }

    /// The run's one summary line.
    public string Summary() => string.Format(CultureInfo.InvariantCulture,
        "{0} frames: median {1:0.0} ms, 99th percentile {2:0.0} ms, worst {3:0.0} ms (frame {4}), {5} over {6:0} ms",
        Count, Percentile(0.5), Percentile(0.99), WorstMs, WorstFrame, Hitches, HitchMs);
}
