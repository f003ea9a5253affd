namespace PosePatrol.Game;

/// Outcome of reading a save: the graph, or the reason the file was refused.
public readonly record struct SaveReadResult(GameData? Data, string? Error, int TrailingBytes = 0)
{
    public bool IsGood => Data != null;

    internal static SaveReadResult Ok(GameData data, int trailingBytes) => new(data, null, trailingBytes);

    internal static SaveReadResult Fail(string reason) => new(null, reason);
}
