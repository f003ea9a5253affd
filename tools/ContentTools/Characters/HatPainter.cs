/*
 * Draws the headwear of a look around the head centre, in metres with y up, with one method for
 * each kind; None matches no case and draws nothing. Each method paints back to front, so a later
 * piece hides the raw edge of an earlier one, and reordering the calls would expose those edges.
 * Dome supplies the rounded crown of the cap and the beanie.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Characters;

public static class HatPainter
{
    private const float R = BodyDims.HeadRadius;
    private const float L = BodyDims.Line;

    public static void Draw(SKCanvas canvas, CharacterLook look, SKPoint c)
    {
        var hat = look.HatColor;
        switch (look.Hat)
        {
            case Headwear.Cap: Cap(canvas, c, hat); break;
            // The band takes the shirt colour, the same one used for the slot outline.
            case Headwear.TopHat: TopHat(canvas, c, hat, look.Shirt); break;
            case Headwear.Beanie: Beanie(canvas, c, hat); break;
            case Headwear.Bow: Bow(canvas, c, hat); break;
            case Headwear.Police: Police(canvas, c, hat); break;
        }
    }

    private static void Cap(SKCanvas canvas, SKPoint c, SKColor color)
    {
        // The visor sticks out to one side only, 0.23 past the head's radius. It is drawn before
        // the dome, which starts at 0.2 and so covers the upper half of its root.
        using (var visor = Shapes.RoundRect(c.X - 0.05f, c.Y + 0.15f, c.X + 0.66f, c.Y + 0.25f, 0.05f))
            Ink.Shape(canvas, visor, Ink.Darken(color, 0.2f), L);
        using var dome = Dome(c, 0.2f, R + 0.05f);
        Ink.ShadedShape(canvas, dome, color, L);
        using var button = Ink.Fill(Ink.Lighten(color, 0.4f));
        // The dome peaks 0.50 above the centre (0.02 + 0.48), so the button at 0.48 sits on its
        // top edge.
        canvas.DrawCircle(c.X, c.Y + R + 0.05f, 0.05f, button);
    }

    private static void TopHat(SKCanvas canvas, SKPoint c, SKColor color, SKColor band)
    {
        using (var crown = Shapes.RoundRect(c.X - 0.29f, c.Y + 0.3f, c.X + 0.29f, c.Y + 0.92f, 0.05f))
            Ink.ShadedShape(canvas, crown, color, L);
        using (var b = Shapes.RoundRect(c.X - 0.29f, c.Y + 0.38f, c.X + 0.29f, c.Y + 0.5f, 0.01f))
            Ink.Shape(canvas, b, band, L);
        // Drawn last, from 0.28 to 0.38, so it hides the crown's bottom edge at 0.3 and meets the
        // band's lower edge.
        using var brim = Shapes.RoundRect(c.X - 0.5f, c.Y + 0.28f, c.X + 0.5f, c.Y + 0.38f, 0.05f);
        Ink.Shape(canvas, brim, color, L);
    }

    private static void Beanie(SKCanvas canvas, SKPoint c, SKColor color)
    {
        // The pom starts at 0.44 and the dome peaks at 0.51, so the dome, drawn next, covers the
        // pom's underside.
        using (var pom = Shapes.Circle(c.X, c.Y + R + 0.12f, 0.11f)) Ink.ShadedShape(canvas, pom, SKColors.White, L);
        using (var dome = Dome(c, 0.12f, R + 0.06f)) Ink.ShadedShape(canvas, dome, color, L);
        // Spans 0.08 to 0.24 and so covers the flat cut of the dome at 0.12; it is also slightly
        // wider than the dome.
        using var cuff = Shapes.RoundRect(c.X - R - 0.07f, c.Y + 0.08f, c.X + R + 0.07f, c.Y + 0.24f, 0.07f);
        Ink.Shape(canvas, cuff, Ink.Darken(color, 0.18f), L);
    }

    private static void Bow(SKCanvas canvas, SKPoint c, SKColor color)
    {
        // The bow sits off centre. At 0.2 to the side the head's edge is about 0.38 high, which is
        // where the knot, centred at 0.45 with radius 0.07, has its lowest point.
        var k = new SKPoint(c.X + 0.2f, c.Y + R + 0.02f);
        foreach (var side in new[] { -1, 1 })
        {
            using var loop = Shapes.Polygon(k, new SKPoint(k.X + side * 0.26f, k.Y + 0.15f), new SKPoint(k.X + side * 0.26f, k.Y - 0.13f));
            Ink.Shape(canvas, loop, color, L);
        }
        // Covers the point where the tips of both loops meet.
        using var knot = Shapes.Circle(k.X, k.Y, 0.07f);
        Ink.Shape(canvas, knot, Ink.Lighten(color, 0.25f), L);
    }

    private static void Police(SKCanvas canvas, SKPoint c, SKColor color)
    {
        // The top widens from 0.8 at its base to 1.1. Its base at 0.28 disappears behind the band,
        // which reaches up to 0.34, and the visor in turn overlaps the band's lower edge.
        using (var top = Shapes.Polygon(new SKPoint(c.X - 0.4f, c.Y + 0.28f), new SKPoint(c.X + 0.4f, c.Y + 0.28f),
                   new SKPoint(c.X + 0.55f, c.Y + 0.62f), new SKPoint(c.X - 0.55f, c.Y + 0.62f)))
            Ink.ShadedShape(canvas, top, color, L);
        using (var band = Shapes.RoundRect(c.X - 0.42f, c.Y + 0.18f, c.X + 0.42f, c.Y + 0.34f, 0.04f))
            Ink.Shape(canvas, band, Ink.Hex("#1F2340"), L);
        using (var visor = Shapes.Ellipse(c.X, c.Y + 0.17f, 0.45f, 0.07f)) Ink.Shape(canvas, visor, Ink.Hex("#1F2340"), L);
        // At 0.45 the star is halfway between the base (0.28) and the upper edge (0.62) of the
        // top.
        using var badge = Shapes.Star(c.X, c.Y + 0.45f, 0.11f, 0.05f, 5);
        Ink.Shape(canvas, badge, Ink.Hex("#FFD23F"), 0.02f);
    }

    // The part of an enlarged head circle above a horizontal cut.
    private static SKPath Dome(SKPoint c, float cut, float radius)
    {
        using var circle = Shapes.Circle(c.X, c.Y + 0.02f, radius);
        // The rectangle reaches far beyond the circle on the other sides, so only its lower edge
        // cuts. With cut 0.2 and radius 0.48 the dome spans 0.2 to 0.5 above the head centre.
        using var above = Shapes.RoundRect(c.X - 1, c.Y + cut, c.X + 1, c.Y + 2, 0);
        // A failed operation gives an empty path, so the caller draws no dome. The caller disposes
        // the result either way.
        return circle.Op(above, SKPathOp.Intersect) ?? new SKPath();
    }
}
