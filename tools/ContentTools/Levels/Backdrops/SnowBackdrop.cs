using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Levels.Backdrops;

public sealed class SnowBackdrop : Backdrop
{
    public override string Name => "snow";

    public override void Paint(SKCanvas canvas, float w, float h, float horizon)
    {
        Gradient(canvas, new SKRect(0, 0, w, horizon), Ink.Hex("#A8C8F0"), Ink.Hex("#E6F0FF"));
        using (var far = Shapes.Polygon(new SKPoint(-40, horizon), new SKPoint(w * 0.25f, horizon - 260),
                   new SKPoint(w * 0.55f, horizon), new SKPoint(w * 0.75f, horizon - 200), new SKPoint(w + 40, horizon)))
            Ink.Shape(canvas, far, Ink.Hex("#C5D5F0"), 0);
        for (var i = 0; i < 7; i++) Pine(canvas, w * (0.04f + i * 0.16f), horizon + 8, 0.8f + i % 2 * 0.3f);
        Gradient(canvas, new SKRect(0, horizon, w, h), Ink.Hex("#F7FBFF"), Ink.Hex("#DCE8F7"));
        var rng = new Output.Rng(5);
        using var flake = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xD0));
        for (var i = 0; i < 70; i++)
        {
            canvas.DrawCircle((float)rng.Range(0, w), (float)rng.Range(0, horizon), (float)rng.Range(3, 7), flake);
        }
    }

    private static void Pine(SKCanvas canvas, float x, float ground, float s)
    {
        using var trunk = Ink.Fill(Ink.Hex("#7A5033"));
        canvas.DrawRect(x - 8 * s, ground - 30 * s, 16 * s, 30 * s, trunk);
        for (var i = 0; i < 3; i++)
        {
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
