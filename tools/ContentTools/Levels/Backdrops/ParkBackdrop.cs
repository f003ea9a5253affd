/*
 * Paints the park theme: sky, sun, clouds and bushes, then grass with a path and 40 scattered
 * flowers. The grass must follow the bushes, because it trims their lower edge.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Levels.Backdrops;

public sealed class ParkBackdrop : Backdrop
{
    public override string Name => "park";

    public override void Paint(SKCanvas canvas, float w, float h, float horizon)
    {
        Gradient(canvas, new SKRect(0, 0, w, horizon), Ink.Hex("#8FD3FF"), Ink.Hex("#D6F1FF"));
        Blob(canvas, w * 0.82f, horizon * 0.3f, 60, 60, Ink.Hex("#FFE27A"));
        Cloud(canvas, w * 0.25f, horizon * 0.35f, 1.2f);
        Cloud(canvas, w * 0.62f, horizon * 0.6f, 0.9f);
        for (var i = 0; i < 6; i++)
        {
            var x = w * (0.05f + i * 0.19f);
            Blob(canvas, x, horizon - 40, 70, 60, Ink.Hex(i % 2 == 0 ? "#5DBB63" : "#4CAF5A"));
        }
        // Starting 10 px above the horizon, the grass cuts the bushes, which reach 20 px below it,
        // to a level base.
        Gradient(canvas, new SKRect(0, horizon - 10, w, h), Ink.Hex("#9BE07A"), Ink.Hex("#6CC25A"));
        using var path = new SKPath();
        // The path widens from 0.16w at the horizon to 0.7w at the bottom, which suggests depth.
        path.MoveTo(w * 0.42f, horizon);
        path.LineTo(w * 0.58f, horizon);
        path.LineTo(w * 0.85f, h);
        path.LineTo(w * 0.15f, h);
        path.Close();
        using (var sand = Ink.Fill(new SKColor(0xF4, 0xE3, 0xB0, 0x90))) canvas.DrawPath(path, sand);
        // Constant seed, so the flowers keep their places between runs.
        var rng = new Output.Rng(11);
        for (var i = 0; i < 40; i++)
        {
            var y = horizon + (float)rng.Range(20, h - horizon - 10);
            var x = (float)rng.Range(10, w - 10);
            var color = i % 3 == 0 ? "#FFFFFF" : i % 3 == 1 ? "#FF8FB8" : "#FFE066";
            Blob(canvas, x, y, 6, 6, Ink.Hex(color));
        }
    }
}
