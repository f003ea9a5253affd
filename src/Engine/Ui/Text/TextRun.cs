namespace PosePatrol.Engine;

/// A drawable piece of one line with one style; x is from the line's start, in canvas units.
internal struct TextRun
{
    public int Start;
    public int Length;
    public int Line;
    public float X;
    public float Width;
    public float Size;
    public Color Color;
    public bool HasColor;
    public bool IsBlank;
}
