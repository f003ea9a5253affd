/*
 * Renders the house ad sprites from one table and writes them through the content sink. Each entry
 * joins a path and pixel size with a painter callback, and Generate works through them in table
 * order, one bitmap at a time.
 */
using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Output;
using PosePatrol.ContentTools.Ui;

namespace PosePatrol.ContentTools.Ads;

// The house ad network's art under content/sprites/ads/: card promotions, banner thumbnails,
// the strip's back and the yellow "AD" badge.
public static class AdArtGenerator
{
    private const string Root = "sprites/ads/";
    private const int Card = 880;

    /// <summary>
    /// Each size is given twice, to the sprite and to its painter, and the two must agree or the
    /// picture won't match its bitmap. Entries with slice borders also get a JSON sidecar.
    /// </summary>
    public static IReadOnlyList<UiSprite> All { get; } =
    [
        new(Root + "promo_room.png", Card, Card, c => AdArtPainter.Room(c, Card, Card)),
        new(Root + "promo_levels.png", Card, Card, c => AdArtPainter.Levels(c, Card, Card)),
        new(Root + "promo_wheel.png", Card, Card, c => AdArtPainter.Wheel(c, Card, Card)),
        new(Root + "promo_pyramid.png", Card, Card, c => AdArtPainter.Pyramid(c, Card, Card)),
        new(Root + "promo_welcome.png", Card, Card, c => AdArtPainter.Welcome(c, Card, Card)),
        new(Root + "banner_room.png", 192, 120, c => AdArtPainter.Room(c, 192, 120)),
        new(Root + "banner_levels.png", 192, 120, c => AdArtPainter.Levels(c, 192, 120)),
        new(Root + "banner_back.png", 160, 68, c => AdArtPainter.BannerBack(c, 160, 68), SpriteMeta.Sliced(8, 8, 8, 8)),
        new(Root + "ad_badge.png", 130, 76, c => AdArtPainter.Badge(c, 130, 76), SpriteMeta.Sliced(36, 36, 36, 36)),
    ];

    public static void Generate(ContentSink sink)
    {
        foreach (var sprite in All)
        {
            // Write encodes the pixels before it returns, so the bitmap can be released on each
            // pass.
            using var bitmap = UiGenerator.Render(sprite);
            SpriteWriter.Write(sink, sprite.Path, bitmap, sprite.Meta);
        }
    }
}
