/*
 * Builds docs/content/officer.png from the frame sprites on disk, so OfficerGenerator must have
 * run before it.
 */
using PosePatrol.ContentTools.Officer;
using PosePatrol.ContentTools.Output;
using SkiaSharp;

namespace PosePatrol.ContentTools.Sheets;

// One row per animation, its frames left to right.
public static class OfficerSheet
{
    public static void Write(ContentSink sink, SpriteCache sprites)
    {
        var all = OfficerAnimations.All;
        // The longest animation sets the width; shorter rows end early and show the bare backdrop,
        // without cards.
        var columns = all.Max(a => a.Frames.Count);
        using var sheet = new SheetCanvas(columns, all.Count, 160, 180);
        for (var r = 0; r < all.Count; r++)
        {
            for (var i = 0; i < all[r].Frames.Count; i++)
            {
                sheet.Card(i, r, SKColors.White);
                sheet.Fit(i, r, sprites.Load(all[r].FramePath(i)));
            }
        }
        sink.Write("docs/content/officer.png", sheet.Encode());
    }
}
