/*
 * Paints the ad pictures onto a canvas the caller supplies, in pixels with y pointing down. The
 * cards start from Backdrop or Framed, which clip to a rounded rectangle, and then add art from
 * the room, splash, wheel and figure painters, scaled to the card. Later drawing covers earlier
 * drawing, so the order of calls is part of the picture. Clips and transforms sit between Save and
 * Restore, so the next step starts from the caller's own coordinates.
 */
using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Characters;
using PosePatrol.ContentTools.Decor;
using PosePatrol.ContentTools.Ui;
using SkiaSharp;

namespace PosePatrol.ContentTools.Ads;

// The house ads' promotion pictures: the game's own room, cast, wheel and pyramid on a
// bright card, so every ad shows something a player can find in the game.
public static class AdArtPainter
{
    public static void Room(SKCanvas c, int w, int h)
    {
        Backdrop(c, w, h, "#FFE0B8", "#F08AA8");
        using var room = RoomComposer.Render(cat => DecorPictures.RoomPicture(cat, 2), w / (float)RoomComposer.CanvasWidth);
        // The middle of the room (walls, window, table and lamp) fills the square.
        float top = room.Height * 0.3f;
        // Takes up to h rows from 30% down, and Min stops at the bitmap's last row. A room 1000
        // high with h = 880 gives rows 300 to 1000, which are then scaled to the inset frame.
        var src = SKRect.Create(0, top, room.Width, Math.Min(room.Height - top, h));
        using var image = SKImage.FromBitmap(room);
        using var clip = Shapes.RoundRect(24, 24, w - 24, h - 24, 48);
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        c.DrawImage(image, src, SKRect.Create(24, 24, w - 48, h - 48), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        c.Restore();
        // Drawn after the clip is lifted, since the star can cross the frame: on the 192 by 120
        // banner it reaches x = 176.6, past the frame's edge at 168.
        Sticker(c, w * 0.8f, h * 0.18f, w * 0.12f, "#FFC93C");
    }

    public static void Levels(SKCanvas c, int w, int h)
    {
        Framed(c, w, h, () => SplashPainter.Splash(c, w, h));
    }

    public static void Welcome(SKCanvas c, int w, int h)
    {
        Framed(c, w, h, () => SplashPainter.Splash(c, w, h));
        int icon = (int)(w * 0.34f);
        c.Save();
        c.Translate((w - icon) / 2f, h * 0.08f);
        SplashPainter.Icon(c, icon);
        c.Restore();
    }

    public static void Wheel(SKCanvas c, int w, int h)
    {
        Backdrop(c, w, h, "#C9F2FF", "#7B61D9");
        float size = w * 0.78f;
        c.Save();
        c.Translate((w - size) / 2f, (h - size) / 2f);
        // From here one unit is one rim unit, so the rim is painted at its native size and still
        // lands at 78% of the card's width.
        c.Scale(size / WheelPainter.RimSize);
        WheelPainter.Rim(c, WheelPainter.RimSize);
        // Still in rim units: taking off half of the hub's 160 puts its centre on the rim's
        // centre.
        c.Translate(WheelPainter.RimSize / 2f - 80, WheelPainter.RimSize / 2f - 80);
        WheelPainter.Hub(c, 160);
        c.Restore();
        Sticker(c, w * 0.82f, h * 0.82f, w * 0.1f, "#FFC93C");
    }

    public static void Pyramid(SKCanvas c, int w, int h)
    {
        Backdrop(c, w, h, "#D8FFD0", "#3FA7E0");
        using (var line = Ink.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0xC0), 10))
        {
            // The stroke's round caps add 5 px to both ends of a dash, so the visible gaps are
            // about 8 px, not 18.
            line.PathEffect = SKPathEffect.CreateDash([28, 18], 0);
            c.DrawLine(40, h * 0.22f, w - 40, h * 0.22f, line);
        }
        // Indices into the cast, bottom row first; the highest is 5, so at least six looks must
        // exist.
        var rows = new[] { new[] { 0, 2, 4 }, new[] { 1, 3 }, new[] { 5 } };
        float size = w * 0.085f;
        for (int r = 0; r < rows.Length; r++)
            for (int k = 0; k < rows[r].Length; k++)
            {
                // Centres each row on the card. At w = 880 the step is 228.8, so three figures
                // stand at -228.8, 0 and 228.8 from the middle and two at -114.4 and 114.4, over
                // the gaps below.
                float x = w / 2f + (k - (rows[r].Length - 1) / 2f) * w * 0.26f;
                float y = h * 0.95f - r * h * 0.25f;
                Figure(c, CharacterLooks.All[rows[r][k]], PoseRigs.All[(r + k) % PoseRigs.All.Count], x, y, size);
            }
    }

    public static void BannerBack(SKCanvas c, int w, int h)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            [Ink.Hex("#4B3A7A"), Ink.Hex("#2E2450")], [0, 1], SKShaderTileMode.Clamp);
        paint.Shader = shader;
        c.DrawRect(0, 0, w, h, paint);
        using var edge = Ink.Fill(Ink.Hex("#FFC93C"));
        // These 4 px strips lie inside the sprite's 8 px slice border, so they keep their
        // thickness when the banner is stretched.
        c.DrawRect(0, 0, w, 4, edge);
        c.DrawRect(0, h - 4, w, 4, edge);
    }

    public static void Badge(SKCanvas c, int w, int h) => FramePainter.Pill(c, w, h, Ink.Hex("#FFC93C"));

    private static void Framed(SKCanvas c, int w, int h, Action paint)
    {
        using var clip = Shapes.RoundRect(0, 0, w, h, 56);
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        paint();
        c.Restore();
    }

    private static void Backdrop(SKCanvas c, int w, int h, string inner, string outer)
    {
        Framed(c, w, h, () =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            using var shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.45f), Math.Max(w, h) * 0.75f,
                [Ink.Hex(inner), Ink.Hex(outer)], [0, 1], SKShaderTileMode.Clamp);
            paint.Shader = shader;
            c.DrawRect(0, 0, w, h, paint);
            using var ray = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x2A));
            // Sixteen sectors of 22.5 degrees, of which every second is drawn: 0 to 22.5, 45 to
            // 67.5 and so on. The wedges run 2w out, beyond the card, and the clip trims them.
            for (var i = 0; i < 16; i += 2)
            {
                var a0 = i * MathF.PI / 8;
                var a1 = (i + 1) * MathF.PI / 8;
                using var wedge = Shapes.Polygon(new SKPoint(w / 2f, h * 0.45f),
                    new SKPoint(w / 2f + MathF.Cos(a0) * w * 2, h * 0.45f + MathF.Sin(a0) * w * 2),
                    new SKPoint(w / 2f + MathF.Cos(a1) * w * 2, h * 0.45f + MathF.Sin(a1) * w * 2));
                c.DrawPath(wedge, ray);
            }
        });
    }

    private static void Sticker(SKCanvas c, float x, float y, float r, string color)
    {
        using var star = Shapes.Star(x, y, r, r * 0.72f, 12);
        Ink.ShadedShape(c, star, Ink.Hex(color), 6);
    }

    // A figure with its feet at (x, y) in pixels, size = pixels per metre.
    private static void Figure(SKCanvas c, CharacterLook look, PoseRig rig, float x, float y, float size)
    {
        c.Save();
        c.Translate(x, y);
        // The negative y scale turns the figure's upward y into the canvas's downward y; without
        // it the figure would stand on its head.
        c.Scale(size, -size);
        FigurePainter.Draw(c, look, rig);
        c.Restore();
    }
}
