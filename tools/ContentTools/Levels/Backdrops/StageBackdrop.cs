/*
 * Paints a theatre stage back to front, so the order of calls in Paint decides what hides what.
 * The wall and light beams go down first, then Curtain draws each side and the valance covers
 * their tops. The floor comes later and covers whatever hangs below the horizon.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Levels.Backdrops;

public sealed class StageBackdrop : Backdrop
{
    public override string Name => "stage";

    public override void Paint(SKCanvas canvas, float w, float h, float horizon)
    {
        Gradient(canvas, new SKRect(0, 0, w, horizon), Ink.Hex("#5B2A6E"), Ink.Hex("#8E3D86"));
        using (var light = Ink.Fill(new SKColor(0xFF, 0xF2, 0xB0, 0x38)))
        {
            foreach (var x in new[] { 0.25f, 0.75f })
            {
                // Each beam widens from 40 px at the top to 340 px at the bottom, and the floor
                // gradient then paints over the part below the horizon.
                using var beam = Shapes.Polygon(new SKPoint(w * x - 20, 0), new SKPoint(w * x + 20, 0),
                    new SKPoint(w * x + 170, h), new SKPoint(w * x - 170, h));
                canvas.DrawPath(beam, light);
            }
        }
        Curtain(canvas, 0, w * 0.2f, horizon);
        Curtain(canvas, w * 0.8f, w, horizon);
        using (var valance = Shapes.RoundRect(-10, -10, w + 10, 70, 20)) Ink.Shape(canvas, valance, Ink.Hex("#D8324E"), 5);
        Gradient(canvas, new SKRect(0, horizon, w, h), Ink.Hex("#C98A55"), Ink.Hex("#9C6438"));
        using var plank = Ink.Stroke(new SKColor(0x5A, 0x30, 0x18, 0x40), 3);
        for (var i = 1; i < 12; i++)
        {
            // Squaring i widens the gaps towards the viewer: the first plank lies 1/144 of the way
            // down the floor, the last 121/144.
            var y = horizon + (h - horizon) * i * i / 144f;
            canvas.DrawLine(0, y, w, y, plank);
        }
        using var edge = Ink.Fill(Ink.Hex("#FFD75E"));
        canvas.DrawRect(0, horizon - 4, w, 8, edge);
    }

    private static void Curtain(SKCanvas canvas, float left, float right, float bottom)
    {
        using var cloth = Shapes.RoundRect(left, -10, right, bottom + 10, 0);
        Ink.Shape(canvas, cloth, Ink.Hex("#E0475F"), 0);
        using var fold = Ink.Stroke(new SKColor(0x9E, 0x1F, 0x3A, 0x80), 6);
        // A 144 px curtain starting at 0 gets folds at 18, 46, 74, 102 and 130.
        for (var x = left + 18; x < right; x += 28) canvas.DrawLine(x, 0, x, bottom, fold);
    }
}
