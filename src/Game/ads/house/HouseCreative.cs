namespace PosePatrol.Game;

/// One promotion of the game's own content: its art (a sprite under "sprites/ads/"), a
/// headline and a line of text.
public sealed class HouseCreative
{
    public HouseCreative(string art, string headline, string body)
    {
        Art = art;
        ArtPath = HouseCreatives.ArtFolder + art + ".png";
        Headline = headline;
        Body = body;
    }

    /// Sprite name without folder or extension.
    public string Art { get; }

    /// The art's path in the content folder.
    public string ArtPath { get; }

    public string Headline { get; }

    public string Body { get; }
}
