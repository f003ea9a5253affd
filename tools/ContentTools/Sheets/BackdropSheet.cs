using PosePatrol.ContentTools.Levels.Backdrops;
using PosePatrol.ContentTools.Output;

namespace PosePatrol.ContentTools.Sheets;

// Every theme in its deep (pose) and flat (pyramid) version, side by side.
public static class BackdropSheet
{
    public static void Write(ContentSink sink, SpriteCache sprites)
    {
        var all = BackdropCatalogue.All;
        using var sheet = new SheetCanvas(all.Count, 2, 180, 320);
        for (var i = 0; i < all.Count; i++)
        {
            sheet.Fit(i, 0, sprites.Background(all[i], false), 4);
            sheet.Fit(i, 1, sprites.Background(all[i], true), 4);
        }
        sink.Write("docs/content/backgrounds.png", sheet.Encode());
    }
}
