/*
 * Draws the rugs of the carpet category. Draw picks the outline by the item's parity, an ellipse
 * for odd items and the shape from Lying for even ones, then fills it, paints the item's pattern
 * clipped to it and adds side fringes to the even ones. Item 0 is the empty default, which
 * DecorPictures handles without calling Draw.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Decor;

public sealed class CarpetCategory : DecorCategory
{
    public override string Key => "carpets";
    public override string IdPrefix => "carpet";
    public override RoomSlot Slot => new(540, 640, 960, 250, 5);

    public override IReadOnlyList<string> Names { get; } =
        ["No Carpet", "Mint Oval", "Peach Stripes", "Sky Round", "Lemon Diamonds", "Lilac Shag", "Rose Hearts", "Galaxy Rug"];

    // A rectangular rug on the floor: its far edge is narrower, as the floor's boards converge.
    private static SKPath Lying(float w, float h)
    {
        // At w = 960 the inset is 57.6, so the far edge runs from x = 65.6 to 894.4 and the near
        // edge from 8 to 952.
        var inset = w * 0.06f;
        var path = Shapes.Polygon(new SKPoint(8 + inset, 8), new SKPoint(w - 8 - inset, 8), new SKPoint(w - 8, h - 8), new SKPoint(8, h - 8));
        // A path effect acts only through a paint, so GetFillPath turns the rounded corners into
        // real geometry that Draw can both fill and clip with. The caller owns the returned path.
        using var round = SKPathEffect.CreateCorner(24);
        using var paint = new SKPaint { PathEffect = round, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(path, rounded);
        path.Dispose();
        return rounded;
    }

    public override void Draw(SKCanvas c, int item, float w, float h)
    {
        using var rug = item % 2 == 1 ? Shapes.Ellipse(w / 2, h / 2, w / 2 - 8, h / 2 - 8) : Lying(w, h);
        Ink.Shape(c, rug, DecorPalette.Accent(item), 6);
        c.Save();
        // The stripes and shapes below may run past the rug; the clip trims them to its outline.
        c.ClipPath(rug, SKClipOperation.Intersect, true);
        using var pattern = Ink.Fill(Ink.Lighten(DecorPalette.Base(item), 0.3f));
        using var band = Ink.Stroke(Ink.Lighten(DecorPalette.Base(item), 0.3f), 14);
        switch (item)
        {
            case 2: for (var x = 30f; x < w; x += 60) c.DrawRect(x, 0, 26, h, pattern); break;
            case 4:
                for (var x = 40f; x < w; x += 90)
                    using (var d = Shapes.Polygon(new SKPoint(x, h / 2 - 40), new SKPoint(x + 30, h / 2), new SKPoint(x, h / 2 + 40), new SKPoint(x - 30, h / 2)))
                        c.DrawPath(d, pattern);
                break;
            case 6: for (var x = 60f; x < w; x += 110) using (var heart = Shapes.Heart(x, h / 2, -22)) c.DrawPath(heart, pattern); break;
            case 7:
                // x % 140 alternates between 30 and 100 as x grows by 70, so the stars zigzag 30
                // above and below the middle.
                for (var x = 30f; x < w; x += 70)
                    using (var star = Shapes.Star(x, h / 2 + (x % 140 > 60 ? 30 : -30), 14, 6, 5)) using (var gold = Ink.Fill(Ink.Hex("#FFE27A")))
                        c.DrawPath(star, gold);
                break;
            default: c.DrawOval(w / 2, h / 2, w / 2 - 40, h / 2 - 30, band); break;
        }
        c.Restore();
        using var fringe = Ink.Stroke(Ink.Lighten(DecorPalette.Accent(item), 0.5f), 4);
        // Comes after Restore because the fringe reaches x = 0 and x = w, outside the rug's clip.
        if (item % 2 == 0) for (var y = 20f; y < h - 20; y += 14) { c.DrawLine(0, y, 10, y, fringe); c.DrawLine(w - 10, y, w, y, fringe); }
    }
}
