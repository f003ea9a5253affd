namespace PosePatrol.Game;

/// One push message as the messaging service hands it over. Only logged: nothing reacts to it,
/// and its link is never opened.
public sealed record PushMessage
{
    public string? Title { get; init; }
    public string? Body { get; init; }
    public string? ChannelId { get; init; }
    public string? From { get; init; }
    public string? Link { get; init; }
    public IReadOnlyDictionary<string, string> Data { get; init; } = new Dictionary<string, string>();
}
