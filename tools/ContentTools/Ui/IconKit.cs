using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Ui;

// Shared strokes for 128 x 128 icons: colour shapes with the house outline.
public static class IconKit
{
    public const int Size = 128;
    public const float Line = 6;

    public static void Shape(SKCanvas c, SKPath path, SKColor fill) => Ink.ShadedShape(c, path, fill, Line);

    // A thick line drawn as a colour stroke over a wider outline stroke.
    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width) =>
        Ink.Limb(c, path, color, width, Line);

    public static SKPath Path(params SKPoint[] points) => FigurePath(points, false);

    public static SKPath Closed(params SKPoint[] points) => FigurePath(points, true);

    private static SKPath FigurePath(SKPoint[] points, bool close)
    {
        var path = new SKPath();
        path.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++) path.LineTo(points[i]);
        if (close) path.Close();
        return path;
    }

    public static SKPoint P(float x, float y) => new(x, y);
}
