using SkiaSharp;

namespace PosePatrol.Content.Tests;

// The half-opaque pixels of a sprite, for comparing shapes and colours.
public sealed class Silhouette
{
    private readonly bool[] solid;

    public Silhouette(SKBitmap bitmap)
    {
        Width = bitmap.Width;
        Height = bitmap.Height;
        solid = new bool[Width * Height];
        var hues = new int[36];
        double r = 0, g = 0, b = 0;
        var count = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = bitmap.GetPixel(x, y);
                if (p.Alpha < 128) continue;
                solid[y * Width + x] = true;
                r += p.Red; g += p.Green; b += p.Blue;
                p.ToHsv(out var hue, out var sat, out var val);
                if (sat > 50 && val > 40) hues[(int)(hue / 10) % 36]++;
                count++;
                Left = Math.Min(Left, x); Right = Math.Max(Right, x);
                Top = Math.Min(Top, y); Bottom = Math.Max(Bottom, y);
            }
        }
        Area = count;
        MeanColor = count == 0 ? (0, 0, 0) : (r / count, g / count, b / count);
        DominantHue = Array.IndexOf(hues, hues.Max()) * 10 + 5;
    }

    public int Width { get; }
    public int Height { get; }
    public int Area { get; }
    public int Left { get; } = int.MaxValue;
    public int Right { get; } = -1;
    public int Top { get; } = int.MaxValue;
    public int Bottom { get; } = -1;
    public (double R, double G, double B) MeanColor { get; }

    // Centre of the 10 degree hue band that most strongly coloured pixels fall in.
    public int DominantHue { get; }

    // Size of the opaque part in pixels.
    public int BoxWidth => Right - Left + 1;
    public int BoxHeight => Bottom - Top + 1;

    // Intersection over union of two silhouettes of the same canvas size.
    public double Overlap(Silhouette other)
    {
        int both = 0, any = 0;
        for (var i = 0; i < solid.Length; i++)
        {
            if (solid[i] && other.solid[i]) both++;
            if (solid[i] || other.solid[i]) any++;
        }
        return any == 0 ? 1 : both / (double)any;
    }
}
