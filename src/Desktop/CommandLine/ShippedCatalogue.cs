using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// The level ranges of the content a run plays, as players count them (1 is the first).
/// Read when an option needs them; a broken catalogue throws `ContentException`.
public sealed class ShippedCatalogue(string contentRoot)
{
    /// The content folder next to the game.
    public static ShippedCatalogue Default { get; } = new(HostOptions.DefaultContentPath);

    /// The content folder the ranges come from.
    public string ContentRoot { get; } = contentRoot;

    /// 1..the number of pose levels.
    public (int Min, int Max) PoseLevels() => (1, ContentLoader.LoadLevels(ContentRoot).allLevels.Count);

    /// 1..the number of pyramid levels.
    public (int Min, int Max) PyramidLevels() => (1, ContentLoader.LoadLevels(ContentRoot).pyramidLevels.Count);
}
