using SkiaSharp;

namespace PosePatrol.ContentTools.Characters;

// One size for every character and pose, so they share a height scale and a pivot.
public static class CharacterCanvas
{
    public const int PixelsPerUnit = 160;
    public const int Width = 400;   // 2.5 m
    public const int Height = 448;  // 2.8 m

    // Feet sit on the bottom edge, centred: the sidecar pivot is [0.5, 0].
    public static void ToMetres(SKCanvas canvas)
    {
        canvas.Translate(Width / 2f, Height);
        canvas.Scale(PixelsPerUnit, -PixelsPerUnit);
    }
}
