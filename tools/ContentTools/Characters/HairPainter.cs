/*
 * Draws hair in two passes around the head centre, in metres with y up. Back paints the shapes
 * that belong behind the head; Front paints either two side tufts or a cap. The cap is an enlarged
 * head circle cut along a hairline with Skia path operations, and Spiky joins a fan of points to
 * it.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Characters;

// Hair in two layers: what hangs behind the head, and the cap and fringe in front of it.
public static class HairPainter
{
    private const float R = BodyDims.HeadRadius;
    private const float L = BodyDims.Line;

    /// <summary>
    /// Short, Tufts and Spiky have no case here and so no back layer.
    /// </summary>
    public static void Back(SKCanvas canvas, CharacterLook look, SKPoint c)
    {
        var hair = look.HairColor;
        switch (look.Hair)
        {
            case HairStyle.Ponytail:
                canvas.Save();
                // With y up, a positive angle turns counter-clockwise, which swings the lower end
                // of the tail outwards, away from the head.
                canvas.RotateDegrees(35, c.X + 0.45f, c.Y + 0.15f);
                using (var tail = Shapes.Ellipse(c.X + 0.5f, c.Y - 0.05f, 0.16f, 0.3f)) Ink.Shape(canvas, tail, hair, L);
                canvas.Restore();
                break;
            case HairStyle.Afro:
                // The radius is about 0.57 and the centre 0.13 up, so the hair rises 0.70 above
                // the head centre and ends 0.44 below it, just past the chin.
                using (var afro = Shapes.Circle(c.X, c.Y + 0.13f, R * 1.33f)) Ink.ShadedShape(canvas, afro, hair, L);
                break;
            case HairStyle.Long:
                using (var back = Shapes.RoundRect(c.X - R - 0.08f, c.Y - 0.62f, c.X + R + 0.08f, c.Y + 0.25f, 0.2f))
                    Ink.Shape(canvas, back, hair, L);
                break;
            case HairStyle.Bob:
                using (var bob = Shapes.RoundRect(c.X - R - 0.06f, c.Y - 0.3f, c.X + R + 0.06f, c.Y + 0.3f, 0.18f))
                    Ink.Shape(canvas, bob, hair, L);
                break;
            case HairStyle.Buns:
                foreach (var side in new[] { -1, 1 })
                    using (var bun = Shapes.Circle(c.X + side * 0.34f, c.Y + 0.36f, 0.17f)) Ink.ShadedShape(canvas, bun, hair, L);
                break;
        }
    }

    public static void Front(SKCanvas canvas, CharacterLook look, SKPoint c)
    {
        // Tufts returns before the cap is drawn, which leaves the crown bald.
        if (look.Hair == HairStyle.Tufts)
        {
            foreach (var side in new[] { -1, 1 })
                using (var tuft = Shapes.Ellipse(c.X + side * 0.36f, c.Y + 0.16f, 0.11f, 0.09f))
                    Ink.Shape(canvas, tuft, look.HairColor, L);
            return;
        }
        using var cap = Cap(look.Hair, c);
        Ink.ShadedShape(canvas, cap, look.HairColor, L);
    }

    private static SKPath Cap(HairStyle style, SKPoint c)
    {
        // A little larger than the head (0.465 against 0.43), so the hair covers the head's upper
        // edge.
        using var skull = Shapes.Circle(c.X, c.Y + 0.01f, R + 0.035f);
        using var region = new SKPath();
        region.MoveTo(c.X - 1, c.Y + 1);
        region.LineTo(c.X + 1, c.Y + 1);
        if (style == HairStyle.Short)
        {
            region.LineTo(c.X + 1, c.Y + 0.14f);
            region.LineTo(c.X + 0.2f, c.Y + 0.24f);
            // A side-swept fringe. It ends at -0.5, outside the 0.465 circle, so the edge that
            // closes the region does not cut into the hair.
            region.QuadTo(c.X - 0.15f, c.Y + 0.12f, c.X - 0.5f, c.Y + 0.02f);
        }
        else
        {
            region.LineTo(c.X + 1, c.Y + 0.1f);
            // Two mirrored curves meet 0.26 above the centre and form a parting.
            region.QuadTo(c.X + 0.25f, c.Y + 0.14f, c.X, c.Y + 0.26f);
            region.QuadTo(c.X - 0.25f, c.Y + 0.14f, c.X - 1, c.Y + 0.1f);
        }
        region.Close();
        // Op returns null when it fails; the empty path then draws no cap instead of throwing.
        var cap = skull.Op(region, SKPathOp.Intersect) ?? new SKPath();
        if (style != HairStyle.Spiky) return cap;
        using var spikes = Spikes(c);
        // The union gives cap and spikes one common outline; if it fails, the plain cap is used.
        var all = cap.Op(spikes, SKPathOp.Union) ?? cap;
        return all;
    }


    private static SKPath Spikes(SKPoint c)
    {
        var points = new List<SKPoint>();
        const int n = 7;
        // Fifteen points alternate between radius 0.45 (even) and 0.63 (odd), which makes seven
        // spikes. The angle runs from 0.12 to 0.88 of a half turn, and the minus sign before the
        // cosine orders them left to right.
        for (var i = 0; i <= n * 2; i++)
        {
            var a = MathF.PI * (0.12f + 0.76f * i / (n * 2));
            var r = i % 2 == 0 ? R + 0.02f : R + 0.2f;
            points.Add(new SKPoint(c.X - MathF.Cos(a) * r, c.Y + 0.05f + MathF.Sin(a) * r));
        }
        // Closes the fan 0.1 above the head centre, below the cap's parting at 0.26, so the fringe
        // of Spiky comes to a point on the forehead.
        points.Add(new SKPoint(c.X, c.Y + 0.1f));
        return Shapes.Polygon(points.ToArray());
    }
}
