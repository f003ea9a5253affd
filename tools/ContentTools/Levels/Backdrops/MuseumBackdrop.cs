/*
 * Paints the museum theme: a wall with three framed pictures between two columns, a plank floor
 * below the horizon and a rope in front. Wall items are measured upwards from horizon, so they
 * stay next to the floor in either view.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Levels.Backdrops;

public sealed class MuseumBackdrop : Backdrop
{
    public override string Name => "museum";

    public override void Paint(SKCanvas canvas, float w, float h, float horizon)
    {
        Gradient(canvas, new SKRect(0, 0, w, horizon), Ink.Hex("#F3E6D0"), Ink.Hex("#E6D2B4"));
        using (var trim = Ink.Fill(Ink.Hex("#C9A77C"))) canvas.DrawRect(0, horizon - 24, w, 24, trim);
        var frames = new[] { "#5FA8E8", "#F2845C", "#7CCB7A", "#B88BE0" };
        // A low horizon shrinks the frames: at 400 they are 180 tall and start at row 150, while
        // from about 489 upwards the cap of 220 holds.
        var fh = Math.Min(220f, horizon * 0.45f);
        for (var i = 0; i < 3; i++)
        {
            var cx = w * (0.2f + i * 0.3f);
            var top = horizon - fh - 70;
            using var frame = Shapes.RoundRect(cx - 80, top, cx + 80, top + fh, 6);
            Ink.Shape(canvas, frame, Ink.Hex("#E0B84A"), 5);
            using var art = Shapes.RoundRect(cx - 62, top + 18, cx + 62, top + fh - 18, 3);
            Ink.Shape(canvas, art, Ink.Hex(frames[i]), 0);
            // Taking the next colour in the list keeps the blob distinct from its background.
            Blob(canvas, cx - 10, top + fh * 0.55f, 34, 30, Ink.Hex(frames[(i + 1) % 4]));
            Blob(canvas, cx + 24, top + fh * 0.35f, 16, 16, Ink.Hex("#FFF3B0"));
        }
        using (var column = Ink.Fill(Ink.Hex("#FBF6EE")))
        {
            canvas.DrawRect(0, 0, 36, horizon, column);
            canvas.DrawRect(w - 36, 0, 36, horizon, column);
        }
        Gradient(canvas, new SKRect(0, horizon, w, h), Ink.Hex("#D99B62"), Ink.Hex("#B97A48"));
        using var plank = Ink.Stroke(new SKColor(0x7A, 0x4A, 0x2A, 0x40), 3);
        // Planks are 45 px apart at the wall and 150 at the bottom edge, so they converge as they
        // recede.
        for (var i = -8; i <= 8; i++) canvas.DrawLine(w / 2 + i * 45, horizon, w / 2 + i * 150, h, plank);
        using var rope = Ink.Stroke(Ink.Hex("#C8324A"), 6);
        canvas.DrawLine(50, horizon - 60, w - 50, horizon - 60, rope);
    }
}
