namespace PosePatrol.Engine;

/// A list of listeners taking one value (a toggle's state, a slider's value, a scroll position).
/// Listeners may be added or removed while it runs; a throwing listener is logged.
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _buffer = new Action<T>[4];
    private bool _running;

    /// Number of listeners.
    public int ListenerCount => _listeners.Count;

    /// Adds a listener.
    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// Removes one occurrence of a listener.
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// Removes every listener.
    public void RemoveAllListeners() => _listeners.Clear();

    /// Calls the listeners present when it starts with a value.
    public void Invoke(T value)
    {
        int n = _listeners.Count;
        if (n == 0) return;
        var buffer = _running ? new Action<T>[n] : Reserve(n);
        _listeners.CopyTo(buffer);
        bool outer = !_running;
        _running = true;
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { buffer[i](value); }
                catch (Exception e) { Log.Error($"[UI] listener failed: {e.Message}\n{e.StackTrace}"); }
                if (outer) buffer[i] = null!;
            }
        }
        finally
        {
            if (outer) _running = false;
        }
    }

    private Action<T>[] Reserve(int n)
    {
        if (_buffer.Length < n) _buffer = new Action<T>[Math.Max(n, _buffer.Length * 2)];
        return _buffer;
    }
}
