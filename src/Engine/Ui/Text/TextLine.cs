namespace PosePatrol.Engine;

/// One laid-out line: top (down from the text's top), height, width without trailing blanks.
internal struct TextLine
{
    public float Top;
    public float Height;
    public float Width;
    public float MaxSize;
}
