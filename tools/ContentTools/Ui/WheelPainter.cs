/*
 * Paints the three parts of the lucky wheel as separate sprites, so the game can assemble them.
 * UiSprites takes the rim's size from RimSize and the slice's from SegmentSize, then passes them
 * back to the painters.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Ui;

// The lucky wheel: a rim with bulbs, a white segment wedge that the game tints with
// each segment's colour, and the hub.
public static class WheelPainter
{
    public const int RimSize = 800;
    /// <summary>
    /// At RimSize the ring's inner edge has radius 400 - 56 = 344, so a slice ends 4 px short of
    /// it.
    /// </summary>
    public const int SegmentRadius = 340;

    public static void Rim(SKCanvas c, int size)
    {
        var r = size / 2f;
        using var ring = new SKPath();
        ring.AddCircle(r, r, r - 6);
        ring.AddCircle(r, r, r - 56);
        // Even-odd filling leaves the inner circle empty; both circles run the same way, so the
        // default winding rule would fill it.
        ring.FillType = SKPathFillType.EvenOdd;
        Ink.ShadedShape(c, ring, UiColors.Purple, UiColors.Line);
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8;
            // r - 31 is midway between the ring's radii r - 6 and r - 56.
            using var bulb = Shapes.Circle(r + MathF.Sin(a) * (r - 31), r - MathF.Cos(a) * (r - 31), 11);
            Ink.Shape(c, bulb, i % 2 == 0 ? UiColors.Gold : SKColors.White, 3);
        }
    }

    // A 45 degree slice pointing up; its apex, the wheel's centre, is at the bottom centre.
    public static (int Width, int Height) SegmentSize()
    {
        // Half the chord of a 45 degree slice: 340 * sin(22.5°) is about 130.1, so the width is
        // 261 + 8 = 269 and the height 344.
        var half = SegmentRadius * MathF.Sin(MathF.PI / 8);
        return ((int)MathF.Ceiling(half * 2) + 8, SegmentRadius + 4);
    }

    public static void Segment(SKCanvas c, int w, int h)
    {
        using var path = new SKPath();
        var apex = new SKPoint(w / 2f, h);
        path.MoveTo(apex);
        // From -112.5 degrees, 45 more reach -67.5, which centres the slice on -90, straight up.
        // With forceMoveTo false, the arc is joined to the apex by a line, the slice's first side;
        // Close adds the other.
        path.ArcTo(new SKRect(apex.X - SegmentRadius, apex.Y - SegmentRadius, apex.X + SegmentRadius, apex.Y + SegmentRadius), -112.5f, 45, false);
        path.Close();
        Ink.Shape(c, path, SKColors.White, 0);
        using var edge = Ink.Stroke(new SKColor(0x3A, 0x2C, 0x4A, 0x50), 4);
        c.DrawPath(path, edge);
    }

    public static void Hub(SKCanvas c, int size)
    {
        using var hub = Shapes.Circle(size / 2f, size / 2f, size / 2f - 6);
        Ink.ShadedShape(c, hub, UiColors.Gold, UiColors.Line);
        using var star = Shapes.Star(size / 2f, size / 2f, size * 0.26f, size * 0.12f, 5, MathF.PI);
        Ink.Shape(c, star, SKColors.White, 0);
    }
}
