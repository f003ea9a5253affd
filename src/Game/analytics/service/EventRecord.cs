namespace PosePatrol.Game;

/// One line of the event log on its way to the writer. Records are reused, so the main thread
/// hands over an event without allocating.
internal sealed class EventRecord
{
    // Room for the widest events the game sends (the ad events carry nine), so a reused record never grows.
    private EventParameter[] _parameters = new EventParameter[16];

    public DateTime Time;
    public string Service = "";
    public RecordKind Kind;
    public string Name = "";
    public string? Value;

    /// Log "[Firebase] LogEvent: " + name once the event is written.
    public bool LogWhenWritten;

    public int Count { get; private set; }

    public ReadOnlySpan<EventParameter> Parameters => _parameters.AsSpan(0, Count);

    public void Add(string key, long value) => Next() = new EventParameter { Key = key, Type = EventValueType.Integer, Integer = value };

    public void Add(string key, double value) => Next() = new EventParameter { Key = key, Type = EventValueType.Real, Real = value };

    public void Add(string key, string value) => Next() = new EventParameter { Key = key, Type = EventValueType.Text, Text = value };

    public void Clear()
    {
        Array.Clear(_parameters, 0, Count);
        Count = 0;
        Value = null;
        LogWhenWritten = false;
    }

    private ref EventParameter Next()
    {
        if (Count == _parameters.Length) Array.Resize(ref _parameters, Count * 2);
        return ref _parameters[Count++];
    }
}
