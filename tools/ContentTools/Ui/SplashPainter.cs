/*
 * Composes the loading backdrop and the app icon from the character and officer painters. Splash
 * layers sky, rays and two rows of figures, and each figure goes through Figure, which switches
 * the canvas to metres with y pointing up. Icon makes the same switch itself for the head. Both
 * restore the canvas afterwards, so later drawing is in pixels again.
 */
using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Characters;
using PosePatrol.ContentTools.Officer;
using SkiaSharp;

namespace PosePatrol.ContentTools.Ui;

// The loading screen's backdrop and the window icon: the cast cheering under a sunburst,
// and the officer's face.
public static class SplashPainter
{
    public static void Splash(SKCanvas c, int w, int h)
    {
        using (var sky = new SKPaint())
        {
            using var shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.42f), h * 0.7f,
                [Ink.Hex("#FFE7A0"), Ink.Hex("#FF9FB2"), Ink.Hex("#8E6CE6")], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            sky.Shader = shader;
            c.DrawRect(0, 0, w, h, sky);
        }
        using (var ray = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x30)))
        {
            // Steps over every second of 16 slices of 22.5 degrees, which gives eight rays with
            // equal gaps. Each has length h, enough to pass the corners at 540 x 960.
            for (var i = 0; i < 16; i += 2)
            {
                var a0 = i * MathF.PI / 8;
                var a1 = (i + 1) * MathF.PI / 8;
                using var wedge = Shapes.Polygon(new SKPoint(w / 2f, h * 0.42f),
                    new SKPoint(w / 2f + MathF.Cos(a0) * h, h * 0.42f + MathF.Sin(a0) * h),
                    new SKPoint(w / 2f + MathF.Cos(a1) * h, h * 0.42f + MathF.Sin(a1) * h));
                c.DrawPath(wedge, ray);
            }
        }
        // Each row holds look indexes, foot height and scale. The upper row comes first so the
        // larger front row overlaps it. CharacterLooks.All needs at least eight entries and
        // PoseRigs.All four.
        var rows = new[] { (new[] { 1, 3, 5, 7 }, 0.62f, 0.9f), (new[] { 0, 2, 4, 6 }, 0.8f, 1.0f) };
        foreach (var (cast, y, scale) in rows)
            for (var k = 0; k < cast.Length; k++)
                Figure(c, CharacterLooks.All[cast[k]], PoseRigs.All[k % 2 == 0 ? 1 : 3], w * (0.14f + k * 0.24f), h * y, w * 0.1f * scale);
    }

    // A figure with its feet at (x, y) in pixels, size = pixels per metre.
    private static void Figure(SKCanvas c, CharacterLook look, PoseRig rig, float x, float y, float size)
    {
        c.Save();
        c.Translate(x, y);
        // The negative y scale turns the canvas upright for the figure's y-up coordinates; without
        // it the figures would stand on their heads.
        c.Scale(size, -size);
        FigurePainter.Draw(c, look, rig);
        c.Restore();
    }

    public static void Icon(SKCanvas c, int size)
    {
        using var tile = Shapes.RoundRect(8, 8, size - 8, size - 8, size * 0.22f);
        Ink.ShadedShape(c, tile, Ink.Hex("#FFC93C"), 8);
        c.Save();
        var s = size * 0.56f;
        // The head is drawn at height 1.2, so adding 1.2 * s here cancels that and puts its anchor
        // at 0.6 of the size: at 256, s is 143.36 and the anchor lands at (128, 153.6).
        c.Translate(size / 2f, size * 0.6f + 1.2f * s);
        c.Scale(s, -s);
        HeadPainter.Draw(c, OfficerLook.Calm, new SKPoint(0, 1.2f), 0, Expression.Smile);
        c.Restore();
    }
}
