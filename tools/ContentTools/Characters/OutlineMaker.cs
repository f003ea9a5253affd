using SkiaSharp;

namespace PosePatrol.ContentTools.Characters;

// The slot marking: a solid ring around the pose's silhouette plus a faint ghost of its
// inner lines, all in the character's colour, so the pose reads even where limbs overlap.
public static class OutlineMaker
{
    public const int Ring = 6; // pixels outside the silhouette

    public static SKBitmap Make(SKBitmap pose, SKColor color)
    {
        using var ring = DilatedMask(pose);
        var result = Art.Png.NewBitmap(pose.Width, pose.Height);
        var src = pose.GetPixelSpan();
        var halo = ring.GetPixelSpan();
        var dst = result.GetPixelSpan();
        for (var i = 0; i < src.Length; i += 4)
        {
            var a = Coverage(src.Slice(i, 4), halo[i + 3] / 255f);
            // Alpha in 16 steps keeps the file small; the marking needs no finer shades.
            var alpha = (byte)(Math.Round(a * 15) * 17);
            dst[i] = (byte)(color.Red * alpha / 255);
            dst[i + 1] = (byte)(color.Green * alpha / 255);
            dst[i + 2] = (byte)(color.Blue * alpha / 255);
            dst[i + 3] = alpha;
        }
        return result;
    }

    // Premultiplied RGBA in; ring outside the figure, ghost of dark lines inside it.
    private static float Coverage(ReadOnlySpan<byte> p, float outer)
    {
        var inside = p[3] / 255f;
        if (inside <= 0) return outer;
        var lum = (0.3f * p[0] + 0.59f * p[1] + 0.11f * p[2]) / (255f * inside);
        var ghost = 0.22f + 0.6f * MathF.Max(0, 0.45f - lum) / 0.45f;
        return Math.Clamp(outer * (1 - inside) + ghost * inside, 0, 1);
    }

    private static SKBitmap DilatedMask(SKBitmap pose)
    {
        var mask = Art.Png.NewBitmap(pose.Width, pose.Height);
        using var canvas = new SKCanvas(mask);
        using var paint = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.SrcIn),
            ImageFilter = SKImageFilter.CreateDilate(Ring, Ring),
        };
        canvas.DrawBitmap(pose, 0, 0, paint);
        canvas.Flush();
        return mask;
    }
}
