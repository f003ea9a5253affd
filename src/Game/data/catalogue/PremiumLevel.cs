namespace PosePatrol.Game;

/// One level of a story.
public class PremiumLevel
{
    public int index;

    /// Name of the level template.
    public string? gameObject;
}
