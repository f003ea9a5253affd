/*
 * Builds docs/content/decor.png in two steps: a grid of thumbnails is drawn on one sheet, then
 * copied to the top of a taller one with eight sample rooms below it. The thumbnails and room
 * pictures are loaded through SpriteCache, so they must already be on disk.
 */
using PosePatrol.ContentTools.Decor;
using PosePatrol.ContentTools.Output;
using SkiaSharp;

namespace PosePatrol.ContentTools.Sheets;

// One row per category of shop thumbnails, then rooms furnished from single rows of the
// shop and from mixed picks, to check that any combination still looks like a room.
public static class DecorSheet
{
    private const int Cell = 140;

    public static void Write(ContentSink sink, SpriteCache sprites)
    {
        var cats = DecorCatalogue.All;
        var roomW = 216;
        var roomH = 384;
        using var sheet = new SheetCanvas(8, cats.Count, Cell, Cell);
        for (var r = 0; r < cats.Count; r++)
            for (var i = 0; i < DecorGenerator.ItemsPerCategory; i++)
                sheet.Fit(i, r, sprites.Load(DecorCatalogue.ThumbPath(cats[r], i)), 6);
        // Each function maps a category to an item index. The first five ignore the category; the
        // last three vary with its position, so position 2 gives 7, 4 and 5.
        var combos = new Func<DecorCategory, int>[]
        {
            _ => 0, _ => 1, _ => 2, _ => 5, _ => 7,
            c => (cats.ToList().IndexOf(c) * 3 + 1) % 8, c => (cats.ToList().IndexOf(c) * 5 + 2) % 8, c => 7 - cats.ToList().IndexOf(c),
        };
        using var full = new SheetCanvas(1, 1, 8 * Cell, cats.Count * Cell + 2 * roomH + 24);
        full.Canvas.DrawBitmap(sheet.Bitmap, 0, 0);
        for (var k = 0; k < combos.Length; k++)
        {
            var pick = combos[k];
            using var room = RoomComposer.Render(c => sprites.Load(DecorCatalogue.MainPath(c, pick(c))), roomW / 1080f);
            // Four rooms per row at a pitch of 280 pixels, which adds up to the 1120 pixels of the
            // eight thumbnail columns.
            var x = k % 4 * (roomW + 64) + 24;
            var y = cats.Count * Cell + 12 + k / 4 * roomH;
            full.Canvas.DrawBitmap(room, x, y);
        }
        sink.Write("docs/content/decor.png", full.Encode());
    }
}
