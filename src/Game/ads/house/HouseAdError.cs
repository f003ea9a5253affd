namespace PosePatrol.Game;

/// A failure the house network reports: a code and a text.
public sealed class HouseAdError
{
    public HouseAdError(int code, string message)
    {
        Code = code;
        Message = message;
    }

    /// What the facade reports when a card left the screen without closing.
    public static readonly HouseAdError CardLost = new(-1, "The ad left the screen without closing");

    /// The code (520: no internet; 509: no fill; others by the settings).
    public int Code { get; }

    /// The description.
    public string Message { get; }

    public override string ToString() => Message + " (" + Code + ")";
}
