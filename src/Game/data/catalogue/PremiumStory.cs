namespace PosePatrol.Game;

/// A story entry of the story catalogue.
public class PremiumStory
{
    public int index;
    public string? storyName;

    /// Path of the avatar image relative to the content folder.
    public string? storyAvatar;

    public PremiumLevel[] premiumLevels = Array.Empty<PremiumLevel>();
}
