/*
 * Draws the shirt detail of a look, placed from the skeleton's hip and torso top so that it
 * follows each build. FigurePainter calls it while the canvas is clipped to the torso and strokes
 * the torso outline afterwards.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Characters;

// The small shirt detail that tells two figures of similar build apart.
public static class EmblemPainter
{
    public static void Draw(SKCanvas canvas, CharacterLook look, Skeleton s)
    {
        var cy = (s.TorsoTop + s.HipY) * 0.5f + 0.05f;
        var light = Ink.Lighten(look.Shirt, 0.55f);
        switch (look.Emblem)
        {
            case Emblem.Star:
                using (var star = Shapes.Star(0, cy, 0.15f, 0.065f, 5)) Ink.Shape(canvas, star, light, 0.02f);
                break;
            case Emblem.Heart:
                using (var heart = Shapes.Heart(0, cy, 0.13f)) Ink.Shape(canvas, heart, light, 0.02f);
                break;
            case Emblem.Stripes:
                // The bars run from -1 to 1, wider than the body, and rely on the caller's clip to
                // end at its edge. They start 0.2, 0.36 and 0.52 above the hip, clear of the belt,
                // which ends at 0.15.
                using (var stripe = Ink.Fill(light))
                    for (var i = 0; i < 3; i++) canvas.DrawRect(-1, s.HipY + 0.2f + i * 0.16f, 2, 0.07f, stripe);
                break;
            case Emblem.Buttons:
                using (var button = Ink.Fill(Ink.Darken(look.Shirt, 0.45f)))
                    for (var i = 0; i < 3; i++) canvas.DrawCircle(0, s.HipY + 0.22f + i * 0.14f, 0.035f, button);
                break;
            case Emblem.Badge:
                using (var badge = new SKPath())
                {
                    badge.AddCircle(0.12f, cy + 0.08f, 0.08f);
                    Ink.Shape(canvas, badge, Ink.Hex("#FFE066"), 0.02f);
                }
                break;
        }
    }
}
