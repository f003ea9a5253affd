using SkiaSharp;

namespace PosePatrol.ContentTools.Levels.Backdrops;

// One scene theme. Painted in pixels, y down; horizon is the pixel row where the
// ground meets the sky or wall, so the same theme serves the deep pose view and the
// flat pyramid view.
public abstract class Backdrop
{
    public abstract string Name { get; }

    public abstract void Paint(SKCanvas canvas, float width, float height, float horizon);

    protected static void Gradient(SKCanvas canvas, SKRect rect, SKColor top, SKColor bottom)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            [top, bottom], SKShaderTileMode.Clamp);
        paint.Shader = shader;
        canvas.DrawRect(rect, paint);
    }

    protected static void Blob(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor color)
    {
        using var paint = Art.Ink.Fill(color);
        canvas.DrawOval(cx, cy, rx, ry, paint);
    }

    protected static void Cloud(SKCanvas canvas, float cx, float cy, float s)
    {
        var white = new SKColor(0xFF, 0xFF, 0xFF, 0xE6);
        Blob(canvas, cx, cy, 60 * s, 26 * s, white);
        Blob(canvas, cx - 30 * s, cy - 12 * s, 32 * s, 26 * s, white);
        Blob(canvas, cx + 18 * s, cy - 22 * s, 38 * s, 32 * s, white);
    }
}
