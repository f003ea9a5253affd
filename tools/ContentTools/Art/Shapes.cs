/*
 * Builds closed paths from centres, radii or corner points. Each call returns a new path that the
 * caller owns and must dispose. Nothing is drawn here, so one outline can serve as fill, stroke or
 * clip.
 */
using SkiaSharp;

namespace PosePatrol.ContentTools.Art;

// Reusable outlines in whatever units the canvas is set to; y may point either way.
public static class Shapes
{
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotation = 0)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            // Even steps use the outer radius and odd ones the inner, so 12 points give 24
            // vertices 15 degrees apart. At rotation 0 the first vertex lies towards positive y,
            // which is down on a y-down canvas.
            var r = i % 2 == 0 ? outer : inner;
            var a = rotation + MathF.PI * i / points;
            var p = new SKPoint(cx + MathF.Sin(a) * r, cy + MathF.Cos(a) * r);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    // Point up in a y-up canvas; flip the sign of size for y-down canvases.
    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size;
        var path = new SKPath();
        path.MoveTo(cx, cy - s);
        path.CubicTo(cx - s * 1.6f, cy - s * 0.1f, cx - s * 0.9f, cy + s * 1.1f, cx, cy + s * 0.45f);
        path.CubicTo(cx + s * 0.9f, cy + s * 1.1f, cx + s * 1.6f, cy - s * 0.1f, cx, cy - s);
        path.Close();
        return path;
    }

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius)
    {
        var path = new SKPath();
        // Top and bottom may come in either order, to suit both y directions; left must already be
        // less than right.
        path.AddRoundRect(new SKRect(left, Math.Min(top, bottom), right, Math.Max(top, bottom)), radius, radius);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, true);
        return path;
    }
}
