/*
 * Paints the night theme: stars, a crescent moon and a skyline above the horizon, with a banded
 * ground below. The stars come first, so moon and buildings cover those behind them.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Levels.Backdrops;

public sealed class NightBackdrop : Backdrop
{
    public override string Name => "night";

    public override void Paint(SKCanvas canvas, float w, float h, float horizon)
    {
        Gradient(canvas, new SKRect(0, 0, w, horizon), Ink.Hex("#23265E"), Ink.Hex("#5C4C9E"));
        var rng = new Output.Rng(9);
        using (var star = Ink.Fill(new SKColor(0xFF, 0xF4, 0xC0, 0xE0)))
        {
            for (var i = 0; i < 50; i++) canvas.DrawCircle((float)rng.Range(0, w), (float)rng.Range(0, horizon - 120), (float)rng.Range(2, 4.5), star);
        }
        Blob(canvas, w * 0.78f, horizon * 0.22f, 56, 56, Ink.Hex("#FFF2B8"));
        // The darker disc, moved right and up, covers part of the moon and leaves a crescent at
        // the lower left.
        Blob(canvas, w * 0.78f + 22, horizon * 0.22f - 12, 46, 46, Ink.Hex("#3A3678"));
        for (var i = 0; i < 8; i++)
        {
            var x = i * w / 7f - 40;
            // The remainder is taken of i * 37, giving uneven extra heights of 0, 37, 74, 21, 58
            // and so on, without random draws.
            var top = horizon - 140 - i * 37 % 90;
            using var block = Shapes.RoundRect(x, top, x + 92, horizon, 4);
            Ink.Shape(canvas, block, Ink.Hex("#2E2D66"), 0);
            using var lit = Ink.Fill(new SKColor(0xFF, 0xD9, 0x6A, 0xC0));
            for (var j = 0; j < 3; j++) canvas.DrawRect(x + 16 + j * 24, top + 24, 12, 16, lit);
        }
        Gradient(canvas, new SKRect(0, horizon, w, h), Ink.Hex("#4B4A8A"), Ink.Hex("#34346A"));
        using var path = Ink.Stroke(new SKColor(0xFF, 0xE8, 0x9A, 0x40), 6);
        for (var i = 1; i < 8; i++)
        {
            // Squaring i widens the gaps towards the viewer: on 640 px of ground the lines fall at
            // 10, 40, 90, 160 and on to 490.
            var y = horizon + (h - horizon) * i * i / 64f;
            canvas.DrawLine(0, y, w, y, path);
        }
    }
}
