namespace PosePatrol.Engine;

/// Waits a number of seconds of scaled time (stops while the time scale is 0).
public sealed class WaitForSeconds
{
    /// Waits <paramref name="seconds"/> of scaled time.
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// Seconds to wait.
    public float Seconds { get; }
}

/// Waits a number of seconds of real (unscaled) time.
public sealed class WaitForSecondsRealtime
{
    /// Waits <paramref name="seconds"/> of real time.
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    /// Seconds to wait.
    public float Seconds { get; }
}

/// Resumes after the frame has been drawn.
public sealed class WaitForEndOfFrame
{
    /// A shared instance; the wait carries no state.
    public static readonly WaitForEndOfFrame Instance = new();
}

/// Resumes after the next fixed step.
public sealed class WaitForFixedUpdate
{
    /// A shared instance; the wait carries no state.
    public static readonly WaitForFixedUpdate Instance = new();
}

/// Resumes once the condition is true (checked once a frame, after Update).
public sealed class WaitUntil
{
    /// Waits until <paramref name="condition"/> returns true.
    public WaitUntil(Func<bool> condition) => Condition = condition;

    /// The condition.
    public Func<bool> Condition { get; }
}

/// Resumes once the condition is false (checked once a frame, after Update).
public sealed class WaitWhile
{
    /// Waits while <paramref name="condition"/> returns true.
    public WaitWhile(Func<bool> condition) => Condition = condition;

    /// The condition.
    public Func<bool> Condition { get; }
}
