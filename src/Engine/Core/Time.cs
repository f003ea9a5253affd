namespace PosePatrol.Engine;

/// Frame timing as the game sees it. The host writes it; game code only reads
/// (and sets the time scale).
public static class Time
{
    /// Seconds of one physics step.
    public const float FixedStep = 0.02f;

    /// Largest delta one frame may report, so a stall (window drag, debugger) is not a jump.
    public const float MaxDelta = 0.1f;

    private static float _timeScale = 1f;

    /// Scaled seconds of this frame (inside a fixed step: the fixed step, scaled).
    public static float DeltaTime { get; internal set; }

    /// Real seconds of this frame, not affected by the time scale.
    public static float UnscaledDeltaTime { get; internal set; }

    /// Scaled seconds of a physics step.
    public static float FixedDeltaTime => FixedStep;

    /// Scaled seconds since the host started.
    public static double TimeSinceStart { get; internal set; }

    /// Real seconds since the host started, advanced once per frame.
    public static double UnscaledTimeSinceStart { get; internal set; }

    /// Number of frames stepped so far (the first frame is 1 while it runs).
    public static int FrameCount { get; internal set; }

    /// True while the host runs the fixed steps.
    public static bool InFixedStep { get; internal set; }

    /// Multiplier of scaled time; 0 stops gameplay, unscaled animations keep running.
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        TimeSinceStart = 0;
        UnscaledTimeSinceStart = 0;
        FrameCount = 0;
        InFixedStep = false;
    }
}
