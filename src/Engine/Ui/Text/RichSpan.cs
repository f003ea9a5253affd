namespace PosePatrol.Engine;

/// A stretch of plain text with one style: size (0 = the text's own size) and an optional colour.
internal struct RichSpan
{
    public int Start;
    public int Length;
    public float Size;
    public Color Color;
    public bool HasColor;

    public readonly int End => Start + Length;
}
