namespace PosePatrol.Engine;

/// A list of listeners without arguments (a button's click). Listeners may be added or
/// removed while it runs; a throwing listener is logged and the others still run.
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _buffer = new Action[4];
    private bool _running;

    /// Number of listeners.
    public int ListenerCount => _listeners.Count;

    /// Adds a listener.
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// Removes one occurrence of a listener.
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// Removes every listener (so a new action can replace the old ones).
    public void RemoveAllListeners() => _listeners.Clear();

    /// Calls the listeners present when it starts, in the order they were added.
    public void Invoke()
    {
        int n = _listeners.Count;
        if (n == 0) return;
        // A nested call gets its own copy so the outer one's stays intact.
        var buffer = _running ? new Action[n] : Reserve(n);
        _listeners.CopyTo(buffer);
        bool outer = !_running;
        _running = true;
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { buffer[i](); }
                catch (Exception e) { Log.Error($"[UI] listener failed: {e.Message}\n{e.StackTrace}"); }
                if (outer) buffer[i] = null!;
            }
        }
        finally
        {
            if (outer) _running = false;
        }
    }

    private Action[] Reserve(int n)
    {
        if (_buffer.Length < n) _buffer = new Action[Math.Max(n, _buffer.Length * 2)];
        return _buffer;
    }
}
