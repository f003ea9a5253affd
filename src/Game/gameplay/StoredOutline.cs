using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A character picture's outline, traced when the content was made and stored beside the picture.
public static class StoredOutline
{
    /// The stored outline of a sprite; a missing or damaged file is a content error naming it.
    public static SpriteOutline For(Sprite sprite)
    {
        try
        {
            return SpriteOutlineFile.ForSprite(sprite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            string file = Path.GetRelativePath(Application.ContentPath, SpriteOutlineFile.PathFor(sprite.Path!)).Replace('\\', '/');
            throw new ContentException(file, "", "", "the touch outline cannot be read (dotnet run --project tools/ContentTools makes it): " + e.Message, e);
        }
    }
}
