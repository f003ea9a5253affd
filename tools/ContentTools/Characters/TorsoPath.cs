using SkiaSharp;

namespace PosePatrol.ContentTools.Characters;

public static class TorsoPath
{
    // A trapezoid with rounded corners; big radii make a round body, small ones a boxy one.
    public static SKPath Build(BodyDims d, float bottom, float top)
    {
        var path = new SKPath();
        var tl = new SKPoint(-d.HalfTop, top);
        var tr = new SKPoint(d.HalfTop, top);
        var br = new SKPoint(d.HalfBottom, bottom);
        var bl = new SKPoint(-d.HalfBottom, bottom);
        path.MoveTo(0, top);
        path.ArcTo(tr, br, d.CornerTop);
        path.ArcTo(br, bl, d.CornerBottom);
        path.ArcTo(bl, tl, d.CornerBottom);
        path.ArcTo(tl, tr, d.CornerTop);
        path.Close();
        return path;
    }
}
