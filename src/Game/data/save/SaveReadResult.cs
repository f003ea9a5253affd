namespace PosePatrol.Game;

/// Outcome of reading a save: the graph, or the reason the file was refused.
public readonly record struct SaveReadResult(GameData? Data, string? Error)
{
    public bool IsGood => Data != null;

    internal static SaveReadResult Ok(GameData data) => new(data, null);

    internal static SaveReadResult Fail(string reason) => new(null, reason);
}
