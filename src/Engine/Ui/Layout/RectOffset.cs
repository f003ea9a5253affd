namespace PosePatrol.Engine;

/// Padding of a layout group, in canvas units.
public sealed class RectOffset
{
    /// No padding.
    public RectOffset() { }

    /// Padding on each side.
    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left; Right = right; Top = top; Bottom = bottom;
    }

    /// Left side.
    public int Left { get; set; }
    /// Right side.
    public int Right { get; set; }
    /// Top side.
    public int Top { get; set; }
    /// Bottom side.
    public int Bottom { get; set; }
    /// Left plus right.
    public int Horizontal => Left + Right;
    /// Top plus bottom.
    public int Vertical => Top + Bottom;
}
