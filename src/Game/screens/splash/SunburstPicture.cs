using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The badge's sunburst as one picture: translucent white rays from the centre, cut to a disc.
/// The disc is round about the rays' own centre, so turning the picture turns the rays inside it
/// exactly as a mask would, without the mask (and its shader's first use before the first frame).
internal static class SunburstPicture
{
    /// A picture <paramref name="size"/> pixels across of <paramref name="rays"/> rays (the first
    /// one straight up), each <paramref name="rayWidth"/> pixels wide and <paramref name="rayAlpha"/>
    /// opaque, overlapping as drawn one over another, cut to a disc of <paramref name="radius"/> pixels.
    public static ShapePicture Make(int size, float pixelsPerUnit, int rays, float rayWidth, float rayAlpha, float radius)
    {
        var directions = new Vector2[rays];
        for (int i = 0; i < rays; i++)
        {
            float a = i * MathF.Tau / rays;
            directions[i] = new Vector2(-MathF.Sin(a), MathF.Cos(a));
        }
        var rgba = new byte[size * size * 4];
        for (int row = 0; row < size; row++)
        {
            for (int col = 0; col < size; col++)
            {
                // Pixel centre relative to the picture's centre, y up.
                var p = new Vector2(col + 0.5f - size * 0.5f, size * 0.5f - (row + 0.5f));
                float alpha = Cover(p.Length() - radius) * (1f - Through(p, directions, rayWidth * 0.5f, rayAlpha));
                int i = (row * size + col) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255);
            }
        }
        return new ShapePicture(size, size, rgba, pixelsPerUnit, default, "sunburst");
    }

    // How much of what lies under the pixel shows through the rays over it.
    private static float Through(Vector2 p, Vector2[] directions, float halfWidth, float rayAlpha)
    {
        float through = 1f;
        foreach (var d in directions)
        {
            float along = Vector2.Dot(p, d), across = MathF.Abs(d.X * p.Y - d.Y * p.X);
            float cover = Cover(across - halfWidth) * Math.Clamp(along + 0.5f, 0f, 1f);
            through *= 1f - rayAlpha * cover;
        }
        return through;
    }

    // Coverage of a pixel whose centre is at a signed distance d (negative inside) from an edge.
    private static float Cover(float d) => Math.Clamp(0.5f - d, 0f, 1f);
}
