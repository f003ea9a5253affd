using System.Numerics;

namespace PosePatrol.Game;

/// A pose level as authored in content/levels/pose/NNN.json; the gameplay builds the level from it.
public sealed class PoseLevelFile
{
    /// Seconds on the level timer.
    public int levelTime = 20;

    /// Background image, relative to the content folder.
    public string? background;

    /// The two ends of the start line, in world units.
    public Vector2[] edgesPoints = Array.Empty<Vector2>();

    /// One entry per character, in layout order.
    public PoseLevelConfig[] configs = Array.Empty<PoseLevelConfig>();

    /// The hand tutorial of the level, when it has one.
    public LevelTutorialData? tutorialData;
}
