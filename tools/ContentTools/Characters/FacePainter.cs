/*
 * Draws a face around a given head centre, in metres with y pointing up. Draw sets the layers:
 * blush, eyes, glasses, moustache, then the mouth, so each later part covers the earlier ones. The
 * expression changes the mouth, adds brows for Angry and closes one eye for Wink.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Characters;

public static class FacePainter
{
    private static readonly SKColor Mouth = Ink.Hex("#8E2A3B");

    /// <summary>
    /// Offsets are plain numbers, not derived from BodyDims.HeadRadius, so a new head size needs
    /// them adjusted by hand.
    /// </summary>
    public static void Draw(SKCanvas canvas, CharacterLook look, SKPoint c, Expression face)
    {
        // Alpha 0x70 is 112 of 255, about 44 percent, so the skin colour shows through.
        using (var blush = Ink.Fill(new SKColor(0xFF, 0x7A, 0x8A, 0x70)))
        {
            canvas.DrawOval(c.X - 0.25f, c.Y - 0.14f, 0.08f, 0.05f, blush);
            canvas.DrawOval(c.X + 0.25f, c.Y - 0.14f, 0.08f, 0.05f, blush);
        }
        DrawEye(canvas, c.X - 0.15f, c.Y + 0.03f, false, face == Expression.Angry ? -1 : 0);
        DrawEye(canvas, c.X + 0.15f, c.Y + 0.03f, face == Expression.Wink, face == Expression.Angry ? 1 : 0);
        if (look.Glasses) DrawGlasses(canvas, c);
        if (look.Moustache) DrawMoustache(canvas, look, c);
        DrawMouth(canvas, c, face);
    }

    /// <summary>
    /// A closed eye returns early and ignores browSlant. For an open eye the sign of browSlant
    /// mirrors the brow from left to right, and 0 leaves it out.
    /// </summary>
    private static void DrawEye(SKCanvas canvas, float x, float y, bool closed, int browSlant)
    {
        if (closed)
        {
            using var arc = new SKPath();
            arc.MoveTo(x - 0.07f, y - 0.01f);
            // The curve goes only halfway to its control point, so the lid peaks at y + 0.035, not
            // y + 0.08.
            arc.QuadTo(x, y + 0.08f, x + 0.07f, y - 0.01f);
            using var stroke = Ink.Stroke(Ink.Line, 0.03f);
            canvas.DrawPath(arc, stroke);
            return;
        }
        using (var white = Shapes.Ellipse(x, y, 0.075f, 0.095f)) Ink.Shape(canvas, white, SKColors.White, 0.022f);
        using (var pupil = Ink.Fill(Ink.Line)) canvas.DrawCircle(x + 0.01f, y - 0.01f, 0.048f, pupil);
        using (var shine = Ink.Fill(SKColors.White)) canvas.DrawCircle(x + 0.03f, y + 0.015f, 0.017f, shine);
        if (browSlant == 0) return;
        using var brow = Ink.Stroke(Ink.Line, 0.04f);
        canvas.DrawLine(x - 0.08f * browSlant, y + 0.16f, x + 0.08f * browSlant, y + 0.1f, brow);
    }

    private static void DrawMouth(SKCanvas canvas, SKPoint c, Expression face)
    {
        var y = c.Y - 0.17f;
        using var path = new SKPath();
        // Cheer and Puff paint filled mouths and return. The other cases only build an open curve
        // and break, to share the stroke at the end; Smile and Wink take the default.
        switch (face)
        {
            case Expression.Cheer:
                path.MoveTo(c.X - 0.13f, y + 0.03f);
                path.LineTo(c.X + 0.13f, y + 0.03f);
                path.QuadTo(c.X, y - 0.22f, c.X - 0.13f, y + 0.03f);
                Ink.Shape(canvas, path, Mouth, 0.025f);
                // The mouth is deepest at y - 0.095 in the middle, and the tongue ends at y -
                // 0.085, just inside it.
                using (var tongue = Ink.Fill(Ink.Hex("#FF7F8F"))) canvas.DrawOval(c.X, y - 0.06f, 0.05f, 0.025f, tongue);
                return;
            case Expression.Puff:
                using (var o = Shapes.Ellipse(c.X, y, 0.045f, 0.055f)) Ink.Shape(canvas, o, Mouth, 0.022f);
                return;
            case Expression.Angry:
                path.MoveTo(c.X - 0.11f, y - 0.04f);
                // The control point lies above the ends, so the corners turn down.
                path.QuadTo(c.X, y + 0.06f, c.X + 0.11f, y - 0.04f);
                break;
            case Expression.Calm:
                path.MoveTo(c.X - 0.08f, y + 0.01f);
                // A flatter smile: it dips 0.025 below its corners, against 0.065 for the default.
                path.QuadTo(c.X, y - 0.04f, c.X + 0.08f, y + 0.01f);
                break;
            default:
                path.MoveTo(c.X - 0.12f, y + 0.03f);
                path.QuadTo(c.X, y - 0.1f, c.X + 0.12f, y + 0.03f);
                break;
        }
        using var stroke = Ink.Stroke(Ink.Line, 0.032f);
        canvas.DrawPath(path, stroke);
    }

    private static void DrawGlasses(SKCanvas canvas, SKPoint c)
    {
        // The lenses share the eye centres set in Draw, so move both together. Their inner rims
        // come to 0.03 from the middle, and the bridge reaches 0.04 each way to overlap them.
        using var frame = Ink.Stroke(Ink.Line, 0.03f);
        canvas.DrawCircle(c.X - 0.15f, c.Y + 0.03f, 0.12f, frame);
        canvas.DrawCircle(c.X + 0.15f, c.Y + 0.03f, 0.12f, frame);
        canvas.DrawLine(c.X - 0.04f, c.Y + 0.06f, c.X + 0.04f, c.Y + 0.06f, frame);
    }

    private static void DrawMoustache(SKCanvas canvas, CharacterLook look, SKPoint c)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // Each half is centred 0.085 out but 0.1 wide to either side, so the two overlap in
            // the middle.
            using var m = Shapes.Ellipse(c.X + side * 0.085f, c.Y - 0.1f, 0.1f, 0.045f);
            Ink.Shape(canvas, m, look.HairColor, 0.02f);
        }
    }
}
