using System.Numerics;

namespace PosePatrol.Game;

/// A pyramid level as authored in content/levels/pyramid/NNN.json.
public sealed class PyramidLevelFile
{
    /// Seconds on the level timer.
    public int levelTime = 20;

    /// Background image, relative to the content folder.
    public string? background;

    /// The two ends of the ground line, in world units.
    public Vector2[] edgesPoints = Array.Empty<Vector2>();

    /// One entry per character to stack, in layout order.
    public PyramidLevelConfig[] configs = Array.Empty<PyramidLevelConfig>();
}
