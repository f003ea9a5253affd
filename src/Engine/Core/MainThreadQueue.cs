using System.Collections.Concurrent;

namespace PosePatrol.Engine;

/// Work finished on other threads is posted here and runs on the main thread at the start of a frame.
public static class MainThreadQueue
{
    private static readonly ConcurrentQueue<Action> Pending = new();

    /// Queues an action for the main thread; safe from any thread.
    public static void Post(Action action) => Pending.Enqueue(action);

    /// Number of actions waiting.
    public static int Count => Pending.Count;

    /// Runs everything queued so far (main thread; the host calls it once per frame).
    public static void RunPending()
    {
        int budget = Pending.Count;
        while (budget-- > 0 && Pending.TryDequeue(out var action)) action();
    }

    /// Drops everything queued (a new host starts clean).
    public static void Clear()
    {
        while (Pending.TryDequeue(out _)) { }
    }
}
