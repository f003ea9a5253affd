namespace PosePatrol.Game;

/// Marker for the game assembly (content lookups and reflection-free registration use it).
public static class GameAssembly
{
    /// The product name shown in the window title and logs.
    public const string ProductName = "Pose Patrol";
}
