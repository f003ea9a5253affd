using System.Numerics;

namespace PosePatrol.Engine;

/// Draws a 9-slice sprite: corners keep their world size, edges and centre stretch.
internal static class SlicedDraw
{
    // Patches thinner than this (world units) are rounding leftovers of borders that fill the size.
    private const float MinPatch = 1e-4f;

    [ThreadStatic] private static float[]? _xs, _ys, _us, _vs;

    public static void Draw(IRenderBackend backend, Sprite s, Rect local, Rect uv, bool flipX, bool flipY, in Matrix3x2 toPixels, Color tint)
    {
        var xs = _xs ??= new float[4];
        var ys = _ys ??= new float[4];
        var us = _us ??= new float[4];
        var vs = _vs ??= new float[4];
        float ppu = s.PixelsPerUnit;
        // Border in world units (l, b, r, t), shrunk together when the size is smaller than the border.
        float l = s.Border.X / ppu, b = s.Border.Y / ppu, r = s.Border.Z / ppu, t = s.Border.W / ppu;
        float fx = l + r > local.Width && l + r > 0 ? local.Width / (l + r) : 1f;
        float fy = b + t > local.Height && b + t > 0 ? local.Height / (b + t) : 1f;
        if (flipX) (l, r) = (r, l);
        if (flipY) (b, t) = (t, b);
        Fill(xs, local.X, local.XMax, l * fx, r * fx);
        Fill(ys, local.Y, local.YMax, b * fy, t * fy);

        // UV: u grows with x, v grows downwards (so with y going down).
        float bl = s.Border.X / s.TextureWidth, br = s.Border.Z / s.TextureWidth;
        float bt = s.Border.W / s.TextureHeight, bb = s.Border.Y / s.TextureHeight;
        us[0] = uv.X; us[1] = uv.X + bl; us[2] = uv.XMax - br; us[3] = uv.XMax;
        vs[0] = uv.YMax; vs[1] = uv.YMax - bb; vs[2] = uv.Y + bt; vs[3] = uv.Y; // indexed like ys (bottom to top)
        if (flipX) Reverse(us);
        if (flipY) Reverse(vs);

        for (int j = 0; j < 3; j++)
        {
            if (ys[j + 1] - ys[j] <= MinPatch) continue;
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= MinPatch) continue;
                var quad = SpriteRenderer.QuadOf(xs[i], ys[j], xs[i + 1], ys[j + 1], toPixels);
                var patchUv = new Rect(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]);
                backend.DrawTexture(s.Texture, quad, patchUv, tint);
            }
        }
    }

    private static void Fill(float[] a, float min, float max, float startBorder, float endBorder)
    {
        a[0] = min; a[1] = min + startBorder; a[2] = max - endBorder; a[3] = max;
    }

    private static void Reverse(float[] a)
    {
        (a[0], a[3]) = (a[3], a[0]);
        (a[1], a[2]) = (a[2], a[1]);
    }
}
