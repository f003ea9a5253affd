/*
 * Paints a head in two passes so that a caller can put other parts between them: DrawBack lays
 * down the rear hair, and Draw adds ears, head, face, front hair and hat. Both turn the canvas
 * about the same point, so they need the same c and tilt to line up.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Characters;

public static class HeadPainter
{
    private const float R = BodyDims.HeadRadius;

    public static void DrawBack(SKCanvas canvas, CharacterLook look, SKPoint c, float tilt)
    {
        canvas.Save();
        canvas.RotateDegrees(tilt, c.X, c.Y - R);
        HairPainter.Back(canvas, look, c);
        canvas.Restore();
    }

    public static void Draw(SKCanvas canvas, CharacterLook look, SKPoint c, float tilt, Expression face)
    {
        canvas.Save();
        canvas.RotateDegrees(tilt, c.X, c.Y - R);
        // Ears go first so that the head circle covers their inner parts.
        foreach (var side in new[] { -1, 1 })
        {
            using var ear = Shapes.Circle(c.X + side * (R - 0.02f), c.Y - 0.02f, 0.1f);
            Ink.Shape(canvas, ear, look.Skin, BodyDims.Line);
        }
        using var head = Shapes.Circle(c.X, c.Y, R);
        Ink.ShadedShape(canvas, head, look.Skin, BodyDims.Line);
        FacePainter.Draw(canvas, look, c, face);
        HairPainter.Front(canvas, look, c);
        HatPainter.Draw(canvas, look, c);
        canvas.Restore();
    }
}
