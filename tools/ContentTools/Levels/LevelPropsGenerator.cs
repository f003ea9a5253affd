using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Output;
using SkiaSharp;

namespace PosePatrol.ContentTools.Levels;

// The play-area pieces around the characters: start line, pyramid ground and target line,
// and the photo frame, cover and mask the level shows when the officer has judged.
public static class LevelPropsGenerator
{
    private const int Ppu = PlayArea.BackgroundPixelsPerUnit;

    // Largest drawn sizes on the reference picture: the play area's width strips as the backgrounds,
    // the judged photo's frame and mask a little less (its cover is stretched far beyond its pixels).
    private const double Wide = 1.75, Photo = 1.7;

    public static void Generate(ContentSink sink)
    {
        Write(sink, "sprites/level/start_line.png", 720, 24, DrawStartLine, SpriteMeta.Centre(Ppu) with { DrawnScale = Wide });
        Write(sink, "sprites/pyramid/ground.png", 720, 120, DrawGround, new SpriteMeta(0.5, 1, Ppu) { DrawnScale = Wide });
        Write(sink, "sprites/pyramid/target_line.png", 720, 28, DrawTargetLine, SpriteMeta.Centre(Ppu) with { DrawnScale = Wide });
        Write(sink, "sprites/level/frame.png", PhotoPainter.FrameWidth, PhotoPainter.FrameHeight, PhotoPainter.Frame, new SpriteMeta(0.5, 0.5, PhotoPainter.Ppu, PhotoPainter.Border) { DrawnScale = Photo });
        Write(sink, "sprites/level/border.png", 160, 160, DrawBorder, new SpriteMeta(0.5, 0.5, Ppu, [40, 40, 40, 40]));
        Write(sink, "sprites/level/cover.png", PhotoPainter.CoverKept, PhotoPainter.CoverKept, KeptCover, SpriteMeta.Centre(PhotoPainter.CoverPpu) with { DrawnScale = 5.5 });
        Write(sink, "sprites/level/mask.png", PhotoPainter.FrameWidth, PhotoPainter.FrameHeight, PhotoPainter.Mask, SpriteMeta.Centre(PhotoPainter.Ppu) with { DrawnScale = Photo });
    }

    // The middle of the painted cover, pixel for pixel.
    private static void KeptCover(SKCanvas c, int w, int h)
    {
        c.Translate(-(PhotoPainter.CoverSize - w) / 2, -(PhotoPainter.CoverSize - h) / 2);
        PhotoPainter.Cover(c, PhotoPainter.CoverSize, PhotoPainter.CoverSize);
    }

    private static void Write(ContentSink sink, string path, int w, int h, Action<SKCanvas, int, int> draw, SpriteMeta meta)
    {
        using var bitmap = Png.NewBitmap(w, h);
        // The canvas is disposed before the bitmap is written, so drawing has ended by then; the
        // bitmap itself lives until Write returns.
        using (var canvas = new SKCanvas(bitmap)) draw(canvas, w, h);
        SpriteWriter.Write(sink, path, bitmap, meta);
    }

    private static void DrawStartLine(SKCanvas c, int w, int h)
    {
        using var path = Shapes.RoundRect(4, 4, w - 4, h - 4, 8);
        Ink.Shape(c, path, Ink.Hex("#FF5A5F"), 3);
        using var dash = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xC0));
        // Stopping 30 px short keeps a 24 px dash inside the bar: at width 720 the last starts at
        // 644 and ends at 668.
        for (var x = 20; x < w - 30; x += 48) c.DrawRoundRect(x, h / 2f - 3, 24, 6, 3, 3, dash);
    }

    private static void DrawGround(SKCanvas c, int w, int h)
    {
        // The shape runs 20 px past the canvas, so its rounded bottom corners are cut off and the
        // ground ends in a straight edge.
        using var path = Shapes.RoundRect(0, 0, w, h + 20, 14);
        Ink.ShadedShape(c, path, Ink.Hex("#8CCB5E"), 4);
        using var soil = Ink.Fill(Ink.Hex("#B07A4B"));
        c.DrawRect(2, 26, w - 4, h - 26, soil);
        using var pebble = Ink.Fill(Ink.Hex("#94633A"));
        // The step of 70 shifts x % 3 by one each time, so pebble heights cycle through 60, 74 and
        // 88.
        for (var x = 30; x < w; x += 70) c.DrawOval(x, 60 + x % 3 * 14, 12, 7, pebble);
    }

    private static void DrawTargetLine(SKCanvas c, int w, int h)
    {
        using var glow = Ink.Fill(new SKColor(0xFF, 0xE0, 0x4A, 0x60));
        c.DrawRoundRect(0, 0, w, h, h / 2f, h / 2f, glow);
        using var dash = Ink.Fill(Ink.Hex("#FFB300"));
        // At width 720 the last dash starts at 688 and ends at 714, still on the glow.
        for (var x = 8; x < w - 8; x += 40) c.DrawRoundRect(x, h / 2f - 5, 26, 10, 5, 5, dash);
    }

    private static void DrawBorder(SKCanvas c, int w, int h)
    {
        using var ring = Ink.Stroke(Ink.Hex("#FFD23F"), 14);
        // The corner curves end 36 px in, inside the 40 px slice border, so stretching leaves them
        // undistorted.
        c.DrawRoundRect(10, 10, w - 20, h - 20, 26, 26, ring);
    }
}
