using SkiaSharp;

namespace PosePatrol.ContentTools.Characters;

// The slot marking: a solid ring around the pose's silhouette plus a faint ghost of its
// inner lines, all in the character's colour, so the pose reads even where limbs overlap.
public static class OutlineMaker
{
    public const int Ring = 6; // pixels outside the silhouette

    public static SKBitmap Make(SKBitmap pose, SKColor color)
    {
        using var ring = DilatedMask(pose, Ring);
        using var halo = DilatedMask(pose, Ring + Halo);
        var result = Art.Png.NewBitmap(pose.Width, pose.Height);
        var src = pose.GetPixelSpan();
        var inner = ring.GetPixelSpan();
        var outer = halo.GetPixelSpan();
        var dst = result.GetPixelSpan();
        for (var i = 0; i < src.Length; i += 4)
        {
            // Alpha in 16 steps keeps the file small; the marking needs no finer shades.
            var a = Quantise(Coverage(src.Slice(i, 4), inner[i + 3] / 255f));
            var white = Quantise(outer[i + 3] / 255f * (1 - inner[i + 3] / 255f) * 0.85f) * (1 - a);
            dst[i] = Premultiply(color.Red, a, white);
            dst[i + 1] = Premultiply(color.Green, a, white);
            dst[i + 2] = Premultiply(color.Blue, a, white);
            dst[i + 3] = (byte)Math.Round((a + white) * 255);
        }
        return result;
    }

    // A thin light halo outside the ring keeps the marking readable on dark and busy scenes.
    public const int Halo = 2;

    private static float Quantise(float a) => MathF.Round(Math.Clamp(a, 0, 1) * 15) / 15f;

    private static byte Premultiply(byte channel, float colourAlpha, float whiteAlpha) =>
        (byte)Math.Round(Math.Clamp(channel * colourAlpha + 255 * whiteAlpha, 0, 255));

    // Premultiplied RGBA in; ring outside the figure, ghost of dark lines inside it.
    private static float Coverage(ReadOnlySpan<byte> p, float outer)
    {
        var inside = p[3] / 255f;
        if (inside <= 0) return outer;
        var lum = (0.3f * p[0] + 0.59f * p[1] + 0.11f * p[2]) / (255f * inside);
        var ghost = 0.22f + 0.6f * MathF.Max(0, 0.45f - lum) / 0.45f;
        return Math.Clamp(outer * (1 - inside) + ghost * inside, 0, 1);
    }

    private static SKBitmap DilatedMask(SKBitmap pose, int radius)
    {
        var mask = Art.Png.NewBitmap(pose.Width, pose.Height);
        using var canvas = new SKCanvas(mask);
        using var paint = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.SrcIn),
            ImageFilter = SKImageFilter.CreateDilate(radius, radius),
        };
        canvas.DrawBitmap(pose, 0, 0, paint);
        canvas.Flush();
        return mask;
    }
}
