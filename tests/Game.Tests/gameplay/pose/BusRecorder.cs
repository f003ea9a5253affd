namespace PosePatrol.Game.Tests;

/// Listens on the bus to a set of ids and keeps every post with its payload, in order.
public sealed class BusRecorder
{
    private readonly List<(EventID Id, object? Payload)> _heard = new();

    public BusRecorder(params EventID[] ids)
    {
        foreach (var id in ids)
        {
            var captured = id;
            EventDispatcher.instance!.RegisterListener(id, payload => _heard.Add((captured, payload)));
        }
    }

    public IReadOnlyList<(EventID Id, object? Payload)> Heard => _heard;

    /// How many times the id was posted.
    public int Count(EventID id)
    {
        int n = 0;
        foreach (var (heard, _) in _heard) if (heard == id) n++;
        return n;
    }

    /// Payloads of the id, in order.
    public List<object?> Payloads(EventID id)
    {
        var list = new List<object?>();
        foreach (var (heard, payload) in _heard) if (heard == id) list.Add(payload);
        return list;
    }

    public void Clear() => _heard.Clear();
}
