using SkiaSharp;

namespace PosePatrol.ContentTools.Decor;

// A flat surface (floor or ceiling) seen from inside the room: lateral lines converge towards
// the back wall and rows get shallower with depth. Depth z runs from 1 at the picture's near
// edge to FarDepth at the edge that meets the wall; x is a lateral position in picture widths
// from the centre, measured at the near edge.
public sealed class RoomProjection
{
    public const float FarDepth = 2.2f;

    private readonly float _w;
    private readonly float _nearY;
    private readonly float _farY;

    // nearY and farY are picture rows (y down) of the near edge and of the wall edge.
    public RoomProjection(float width, float nearY, float farY)
    {
        _w = width;
        _nearY = nearY;
        _farY = farY;
    }

    // Picture point of a surface point; z in [1, FarDepth].
    public SKPoint At(float x, float z)
    {
        // y moves as 1/z between the two edges, which is what a pinhole camera sees.
        var t = (1f - 1f / z) / (1f - 1f / FarDepth);
        return new SKPoint(_w / 2 + x * _w / z, _nearY + (_farY - _nearY) * t);
    }

    // The quad of a surface patch, for tiles and boards.
    public SKPath Quad(float x0, float z0, float x1, float z1)
    {
        var path = new SKPath();
        path.MoveTo(At(x0, z0));
        path.LineTo(At(x1, z0));
        path.LineTo(At(x1, z1));
        path.LineTo(At(x0, z1));
        path.Close();
        return path;
    }

    // Lateral extent that still covers the picture at the near edge.
    public static float HalfSpan => 0.9f;
}
