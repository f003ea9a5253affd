/*
 * Paints the snow theme from back to front: sky, far mountains, a row of pines, snowy ground with
 * drifts, a snowman and falling flakes. Pine and Snowman both take the row they stand on and build
 * upwards from it. One random sequence serves drifts and flakes, so their order matters.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Levels.Backdrops;

public sealed class SnowBackdrop : Backdrop
{
    public override string Name => "snow";

    public override void Paint(SKCanvas canvas, float w, float h, float horizon)
    {
        Gradient(canvas, new SKRect(0, 0, w, horizon), Ink.Hex("#A8C8F0"), Ink.Hex("#E6F0FF"));
        // The outline dips to the horizon at 0.55w between its two peaks and overhangs both sides
        // by 40 px, so no slope ends inside the picture.
        using (var far = Shapes.Polygon(new SKPoint(-40, horizon), new SKPoint(w * 0.25f, horizon - 260),
                   new SKPoint(w * 0.55f, horizon), new SKPoint(w * 0.75f, horizon - 200), new SKPoint(w + 40, horizon)))
            Ink.Shape(canvas, far, Ink.Hex("#C5D5F0"), 0);
        // Pines stand 8 px below the horizon and the ground painted next covers their feet. Scales
        // alternate between 0.8 and 1.1.
        for (var i = 0; i < 7; i++) Pine(canvas, w * (0.04f + i * 0.16f), horizon + 8, 0.8f + i % 2 * 0.3f);
        Gradient(canvas, new SKRect(0, horizon, w, h), Ink.Hex("#F7FBFF"), Ink.Hex("#DCE8F7"));
        var rng = new Output.Rng(5);
        for (var i = 0; i < 7; i++)
        {
            var y = horizon + (h - horizon) * (0.12f + i * 0.13f);
            // Each drift takes two draws, so changing their number also moves the flakes below.
            // Later drifts lie nearer and are thicker, from 16 to 34.
            Blob(canvas, (float)rng.Range(0, w), y, (float)rng.Range(120, 220), 16 + i * 3, new SKColor(0xC9, 0xDA, 0xF2, 0x70));
        }
        Snowman(canvas, w * 0.9f, horizon + 24);
        using var flake = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xD0));
        for (var i = 0; i < 70; i++)
        {
            // Flakes stay centred above the horizon and come last, so they also fall in front of
            // pines and snowman.
            canvas.DrawCircle((float)rng.Range(0, w), (float)rng.Range(0, horizon), (float)rng.Range(3, 7), flake);
        }
    }

    private static void Snowman(SKCanvas canvas, float x, float ground)
    {
        using (var body = Shapes.Circle(x, ground - 40, 42)) Ink.Shape(canvas, body, SKColors.White, 4);
        using (var head = Shapes.Circle(x, ground - 106, 28)) Ink.Shape(canvas, head, SKColors.White, 4);
        using (var nose = Shapes.Polygon(new SKPoint(x, ground - 110), new SKPoint(x + 24, ground - 104), new SKPoint(x, ground - 100)))
            Ink.Shape(canvas, nose, Ink.Hex("#FF8B26"), 0);
        using var eye = Ink.Fill(Ink.Line);
        canvas.DrawCircle(x - 9, ground - 114, 4, eye);
        canvas.DrawCircle(x + 9, ground - 114, 4, eye);
        // The head's circle dips 4 px into the body's; the scarf is drawn last to cover that
        // joint.
        using var scarf = Shapes.RoundRect(x - 30, ground - 84, x + 30, ground - 72, 6);
        Ink.Shape(canvas, scarf, Ink.Hex("#EE4B4B"), 3);
    }

    private static void Pine(SKCanvas canvas, float x, float ground, float s)
    {
        using var trunk = Ink.Fill(Ink.Hex("#7A5033"));
        canvas.DrawRect(x - 8 * s, ground - 30 * s, 16 * s, 30 * s, trunk);
        for (var i = 0; i < 3; i++)
        {
            // Each tier starts 45 * s above the one below but is 75 * s tall, so it overlaps that
            // tier's tip by 30 * s. At s = 1 the tree is 30 + 90 + 75 = 195 px high.
            var y = ground - 30 * s - i * 45 * s;
            using var tier = Shapes.Polygon(new SKPoint(x - (60 - i * 12) * s, y), new SKPoint(x + (60 - i * 12) * s, y),
                new SKPoint(x, y - 75 * s));
            Ink.Shape(canvas, tier, Ink.Hex("#3E9E6A"), 0);
            using var snowCap = Shapes.Polygon(new SKPoint(x - 16 * s, y - 52 * s), new SKPoint(x + 16 * s, y - 52 * s),
                new SKPoint(x, y - 75 * s));
            Ink.Shape(canvas, snowCap, SKColors.White, 0);
        }
    }
}
