using System.Numerics;

namespace PosePatrol.Engine;

/// One camera's mapping between world units (y up) and render-target pixels (y down),
/// fixed for the frame being drawn.
public readonly struct CameraView
{
    /// The mapping of an orthographic camera centred on <paramref name="center"/>.
    public CameraView(Vector2 center, float orthographicSize, int pixelWidth, int pixelHeight)
    {
        Center = center;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        float half = orthographicSize > 1e-6f ? orthographicSize : 1e-6f;
        PixelsPerUnit = pixelHeight / (2f * half);
        float halfWidth = pixelWidth / PixelsPerUnit * 0.5f;
        WorldRect = new Rect(center.X - halfWidth, center.Y - half, halfWidth * 2f, half * 2f);
    }

    /// World point at the middle of the target.
    public Vector2 Center { get; }

    /// Target width in pixels.
    public int PixelWidth { get; }

    /// Target height in pixels.
    public int PixelHeight { get; }

    /// Pixels per world unit.
    public float PixelsPerUnit { get; }

    /// The visible world rectangle (y up: y is its bottom).
    public Rect WorldRect { get; }

    /// World point to target pixel.
    public Vector2 WorldToPixel(Vector2 world) => new(
        PixelWidth * 0.5f + (world.X - Center.X) * PixelsPerUnit,
        PixelHeight * 0.5f - (world.Y - Center.Y) * PixelsPerUnit);

    /// Target pixel to world point.
    public Vector2 PixelToWorld(Vector2 pixel) => new(
        Center.X + (pixel.X - PixelWidth * 0.5f) / PixelsPerUnit,
        Center.Y - (pixel.Y - PixelHeight * 0.5f) / PixelsPerUnit);

    /// The world-to-pixel mapping as a matrix (row vectors).
    public Matrix3x2 WorldToPixelMatrix => new(
        PixelsPerUnit, 0f,
        0f, -PixelsPerUnit,
        PixelWidth * 0.5f - Center.X * PixelsPerUnit, PixelHeight * 0.5f + Center.Y * PixelsPerUnit);

    /// The pixel-to-world mapping as a matrix (row vectors).
    public Matrix3x2 PixelToWorldMatrix
    {
        get
        {
            Matrix3x2.Invert(WorldToPixelMatrix, out var inv);
            return inv;
        }
    }
}
