/*
 * Supplies the paints, colour mixes and outlined drawing that give the generated art one look.
 * Shape and ShadedShape fill first and stroke the outline over the fill, while Limb lays a wider
 * dark stroke underneath. Fill and Stroke return a new paint that the caller must dispose.
 */
using SkiaSharp;

namespace PosePatrol.ContentTools.Art;

// The house style: flat fills, a soft top highlight and one dark rounded outline.
public static class Ink
{
    public static readonly SKColor Line = new(0x3A, 0x2C, 0x4A);

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static void Shape(SKCanvas canvas, SKPath path, SKColor fill, float line)
    {
        using var f = Fill(fill);
        canvas.DrawPath(path, f);
        if (line <= 0) return;
        // The stroke is centred on the path, so half its width falls outside the shape: a line of
        // 6 adds 3 all round.
        using var s = Stroke(Line, line);
        canvas.DrawPath(path, s);
    }

    // Fill with a vertical gradient from a lighter top to the colour itself.
    public static void ShadedShape(SKCanvas canvas, SKPath path, SKColor fill, float line)
    {
        // Top is the smaller y, so the lighter end is at the visual top only where y points down.
        var b = path.Bounds;
        using var f = Fill(fill);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
            [Lighten(fill, 0.22f), fill], SKShaderTileMode.Clamp);
        f.Shader = shader;
        canvas.DrawPath(path, f);
        if (line <= 0) return;
        using var s = Stroke(Line, line);
        canvas.DrawPath(path, s);
    }

    // A noodle limb: outline stroke underneath, colour stroke on top.
    public static void Limb(SKCanvas canvas, SKPath path, SKColor fill, float width, float line)
    {
        using var outer = Stroke(Line, width + 2 * line);
        canvas.DrawPath(path, outer);
        using var inner = Stroke(fill, width);
        canvas.DrawPath(path, inner);
    }

    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White, t);

    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(0x20, 0x18, 0x30), t);

    /// <summary>
    /// Moves each channel, alpha included, from a to b. Keep t within 0 to 1, as nothing clamps
    /// before the byte cast. Red 100 lightened by 0.22 gives 100 + 155 * 0.22 = 134.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    public static string ToHex(SKColor c) => $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}";
}
