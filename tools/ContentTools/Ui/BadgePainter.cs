/*
 * Paints larger UI pieces onto a canvas the caller supplies and owns. Each method works from the
 * given pixel size and layers its shapes from back to front, so the order of the draw calls
 * decides what stays visible. Some dimensions scale with the size while others are fixed pixels,
 * so a new size changes the proportions.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;
using static PosePatrol.ContentTools.Ui.IconKit;

namespace PosePatrol.ContentTools.Ui;

// The bigger pieces of the play screens: verdict stamps, the tutorial hand, level buttons,
// switches and the thought bubble.
public static class BadgePainter
{
    public static void Stamp(SKCanvas c, int size, bool right)
    {
        var color = right ? Ink.Hex("#2DBE60") : Ink.Hex("#F0414B");
        // The tilt stays on the canvas after the method returns, so anything drawn later on it is
        // turned as well.
        c.RotateDegrees(right ? -12 : 10, size / 2f, size / 2f);
        using var ring = Ink.Stroke(color, 18);
        c.DrawCircle(size / 2f, size / 2f, size / 2f - 22, ring);
        using var inner = Ink.Stroke(color.WithAlpha(0xA0), 6);
        c.DrawCircle(size / 2f, size / 2f, size / 2f - 44, inner);
        // The mark's points are laid out on a 256 grid and scaled by s, whereas the ring widths
        // and insets are fixed pixels.
        var s = size / 256f;
        using var mark = new SKPath();
        if (right)
        {
            mark.MoveTo(78 * s, 132 * s); mark.LineTo(114 * s, 168 * s); mark.LineTo(184 * s, 92 * s);
        }
        else
        {
            mark.MoveTo(86 * s, 86 * s); mark.LineTo(170 * s, 170 * s); mark.MoveTo(170 * s, 86 * s); mark.LineTo(86 * s, 170 * s);
        }
        using var stroke = Ink.Stroke(color, 30 * s);
        c.DrawPath(mark, stroke);
    }

    // The last seconds' warning: white towards the edges and clear in the middle, so the tinted
    // picture frames the play area without hiding it. Stretched over the whole screen.
    public static void WarningEdges(SKCanvas c, int size)
    {
        float half = size / 2f;
        using var paint = new SKPaint { IsAntialias = true };
        // The radius is half the diagonal, so the last stop falls on the corners. The middle of
        // each edge lies at about 0.71, just before the 0.72 stop, and everything within 0.5 stays
        // fully clear.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(half, half), half * 1.4142f,
            new[] { SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0x70), SKColors.White.WithAlpha(0xD0) },
            new[] { 0f, 0.5f, 0.72f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, size, size, paint);
    }

    // A pointing hand; the fingertip is near the top left (its pivot, x = 0.39).
    public static void Hand(SKCanvas c, int w, int h)
    {
        var skin = Ink.Hex("#FFE0C8");
        using var cuff = Shapes.RoundRect(w * 0.26f, h * 0.84f, w * 0.86f, h - 4, 12);
        Shape(c, cuff, UiColors.Blue);
        using var finger = Shapes.RoundRect(w * 0.28f, 6, w * 0.5f, h * 0.6f, w * 0.11f);
        Shape(c, finger, skin);
        // Covers the lower end of the finger and the top of the cuff, so the pieces join into one
        // hand.
        using var palm = Shapes.RoundRect(w * 0.22f, h * 0.4f, w * 0.9f, h * 0.88f, 36);
        Shape(c, palm, skin);
        for (var i = 0; i < 3; i++)
        {
            // Each curled finger is 0.14 of the width at a step of 0.13, so neighbours overlap
            // slightly; the third ends at 0.9, flush with the palm.
            using var curled = Shapes.RoundRect(w * (0.5f + i * 0.13f), h * 0.38f, w * (0.64f + i * 0.13f), h * 0.6f, w * 0.07f);
            Shape(c, curled, skin);
        }
        using var thumb = Shapes.RoundRect(w * 0.1f, h * 0.56f, w * 0.56f, h * 0.7f, 16);
        Shape(c, thumb, skin);
        using var nail = Ink.Fill(Ink.Hex("#FFF3EA"));
        // Spans 0.33 to 0.45 of the width, centred on the finger's axis at 0.39.
        c.DrawRoundRect(w * 0.33f, 16, w * 0.12f, h * 0.07f, 6, 6, nail);
    }

    public static void LevelButton(SKCanvas c, int size, SKColor color, bool locked)
    {
        using var tile = Shapes.RoundRect(6, 6, size - 6, size - 14, 34);
        using var lip = Shapes.RoundRect(6, 16, size - 6, size - 4, 34);
        // The darker lip reaches 10 pixels lower than the tile painted over it, which leaves a
        // strip showing as the button's thickness.
        Ink.Shape(c, lip, Ink.Darken(color, 0.3f), UiColors.Line);
        Ink.ShadedShape(c, tile, color, UiColors.Line);
        if (!locked) return;
        // Save and Restore keep the lock's offset and scale from reaching later drawing on this
        // canvas.
        c.Save();
        c.Translate(size * 0.25f, size * 0.22f);
        c.Scale(size / 256f);
        IconsPlay.Lock(c);
        c.Restore();
    }

    public static void Toggle(SKCanvas c, int w, int h, bool on)
    {
        using var track = Shapes.RoundRect(4, 4, w - 4, h - 4, (h - 8) / 2f);
        Ink.ShadedShape(c, track, on ? UiColors.Green : UiColors.Grey, UiColors.Line);
        // The knob shares its centre with the track's rounded end: for 120 x 64 that is x = 88
        // when on and 32 when off, with a radius of 20.
        using var knob = Shapes.Circle(on ? w - h / 2f : h / 2f, h / 2f, h / 2f - 12);
        Ink.ShadedShape(c, knob, SKColors.White, UiColors.Line);
    }

    // A cloud-shaped thought bubble with two trailing puffs at the bottom left.
    public static void Bubble(SKCanvas c, int w, int h)
    {
        using var cloud = new SKPath();
        // X is a fraction of the width and Y of the height, while R is taken from the width and
        // cut to 0.8: at width 200 the first puff has a radius of 48.
        var puffs = new (float X, float Y, float R)[] { (0.5f, 0.38f, 0.3f), (0.28f, 0.42f, 0.22f), (0.72f, 0.42f, 0.22f), (0.4f, 0.2f, 0.18f), (0.62f, 0.2f, 0.18f), (0.5f, 0.55f, 0.22f) };
        foreach (var p in puffs) cloud.AddCircle(w * p.X, h * p.Y, w * p.R * 0.8f);
        // Simplify merges the overlapping circles, so the outline follows the outer edge alone; if
        // it returns null, the separate circles are drawn.
        using var merged = cloud.Simplify() ?? cloud;
        Ink.Shape(c, merged, SKColors.White, 6);
        using var a = Shapes.Circle(w * 0.2f, h * 0.8f, w * 0.06f);
        Ink.Shape(c, a, SKColors.White, 5);
        using var b = Shapes.Circle(w * 0.1f, h * 0.92f, w * 0.035f);
        Ink.Shape(c, b, SKColors.White, 5);
    }
}
