using System.Numerics;

namespace PosePatrol.Engine;

/// Places a fixed-size render target in the middle of a window at the largest scale that
/// fits, keeping its aspect (black bars fill the rest), and maps between the two.
public readonly struct Letterbox
{
    /// The placement of a <paramref name="targetWidth"/> x <paramref name="targetHeight"/> target in a window.
    public Letterbox(int targetWidth, int targetHeight, int windowWidth, int windowHeight)
    {
        TargetWidth = Math.Max(1, targetWidth);
        TargetHeight = Math.Max(1, targetHeight);
        float sx = Math.Max(1, windowWidth) / (float)TargetWidth, sy = Math.Max(1, windowHeight) / (float)TargetHeight;
        Scale = MathF.Min(sx, sy);
        float w = TargetWidth * Scale, h = TargetHeight * Scale;
        Destination = new Rect((Math.Max(1, windowWidth) - w) * 0.5f, (Math.Max(1, windowHeight) - h) * 0.5f, w, h);
    }

    /// Render-target width in pixels.
    public int TargetWidth { get; }

    /// Render-target height in pixels.
    public int TargetHeight { get; }

    /// Window pixels per target pixel.
    public float Scale { get; }

    /// Where the target lands in the window, in window pixels.
    public Rect Destination { get; }

    /// Window pixel to target pixel (outside the picture it lands outside 0..size).
    public Vector2 WindowToTarget(Vector2 window) => (window - Destination.Min) / Scale;

    /// Target pixel to window pixel.
    public Vector2 TargetToWindow(Vector2 target) => target * Scale + Destination.Min;
}
