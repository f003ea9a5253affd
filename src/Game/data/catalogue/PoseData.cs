namespace PosePatrol.Game;

/// One pose image of a character.
public class PoseData
{
    /// The `Pose` value this image shows.
    public int index;

    /// Path of the image relative to the content folder.
    public string? sprite;
}
