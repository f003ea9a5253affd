namespace PosePatrol.Game;

/// The game's quality setting: 0 or less means animations that can be skipped are skipped.
public static class GameQuality
{
    /// Current quality level.
    public static int Level { get; set; } = 1;
}
