/*
 * Paints the beach theme from back to front: sky, sun and clouds, a strip of sea, then sand with
 * shells, an umbrella and a castle. Heights hang on horizon, the row where sea meets sand, and
 * later layers deliberately cover parts of earlier ones.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Levels.Backdrops;

public sealed class BeachBackdrop : Backdrop
{
    public override string Name => "beach";

    public override void Paint(SKCanvas canvas, float w, float h, float horizon)
    {
        // The sea takes the 90 rows above the horizon, and the sky stops where it begins.
        var sea = horizon - 90;
        Gradient(canvas, new SKRect(0, 0, w, sea), Ink.Hex("#6EC9FF"), Ink.Hex("#FFE3C2"));
        // The sun reaches 70 px below the sea's top row; the sea painted next hides that part, so
        // it appears to be setting.
        Blob(canvas, w * 0.5f, sea - 10, 80, 80, Ink.Hex("#FFC65C"));
        Cloud(canvas, w * 0.2f, sea * 0.4f, 1f);
        Cloud(canvas, w * 0.78f, sea * 0.25f, 1.1f);
        Gradient(canvas, new SKRect(0, sea, w, horizon), Ink.Hex("#2FA6D9"), Ink.Hex("#6FD6E8"));
        using (var foam = Ink.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0xB0), 8))
        {
            for (var i = 0; i < 5; i++) canvas.DrawLine(w * (0.1f + i * 0.2f), sea + 30, w * (0.18f + i * 0.2f), sea + 30, foam);
        }
        Gradient(canvas, new SKRect(0, horizon, w, h), Ink.Hex("#FFE7A8"), Ink.Hex("#F7D58A"));
        using (var edge = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xC0)))
        {
            canvas.DrawOval(w * 0.5f, horizon, w * 0.6f, 14, edge);
        }
        // The constant seed keeps the shells in place between runs. Draws are taken in sequence, x
        // then y, so an extra draw moves the shells after it.
        var rng = new Output.Rng(23);
        for (var i = 0; i < 14; i++)
        {
            var x = (float)rng.Range(20, w - 20);
            // The range runs upwards only if the ground is more than 60 px deep.
            var y = horizon + (float)rng.Range(40, h - horizon - 20);
            using var shell = Shapes.Star(x, y, 10, 4, 5);
            using var paint = Ink.Fill(Ink.Hex(i % 2 == 0 ? "#FF9D7A" : "#FFFFFF"));
            canvas.DrawPath(shell, paint);
        }
        Umbrella(canvas, w * 0.12f, horizon + 30);
        Castle(canvas, w * 0.86f, horizon + 46);
    }

    private static void Castle(SKCanvas canvas, float x, float ground)
    {
        var sand = Ink.Hex("#E9C077");
        using (var keep = Shapes.RoundRect(x - 50, ground - 60, x + 50, ground, 6)) Ink.Shape(canvas, keep, sand, 4);
        // Towers cover x - 50 to x - 20 and x + 20 to x + 50, flush with the keep's sides, and
        // overlap its top 20 rows.
        foreach (var dx in new[] { -50f, 20f })
            using (var tower = Shapes.RoundRect(x + dx, ground - 100, x + dx + 30, ground - 40, 4)) Ink.Shape(canvas, tower, sand, 4);
        using var flag = Shapes.Polygon(new SKPoint(x + 35, ground - 140), new SKPoint(x + 62, ground - 130), new SKPoint(x + 35, ground - 120));
        Ink.Shape(canvas, flag, Ink.Hex("#FF5C7A"), 3);
        // The pole stands at x + 35, the middle of the right tower, and is drawn over the flag's
        // straight edge.
        using var pole = Ink.Stroke(Ink.Line, 3);
        canvas.DrawLine(x + 35, ground - 140, x + 35, ground - 100, pole);
    }

    private static void Umbrella(SKCanvas canvas, float x, float y)
    {
        using var pole = Ink.Stroke(Ink.Hex("#8A5A3C"), 8);
        canvas.DrawLine(x, y - 150, x + 10, y + 40, pole);
        using var top = new SKPath();
        // Half an oval from 180 degrees gives the dome; Close adds its flat lower edge at y - 150,
        // where the pole begins.
        top.AddArc(new SKRect(x - 110, y - 220, x + 110, y - 80), 180, 180);
        top.Close();
        Ink.Shape(canvas, top, Ink.Hex("#FF5C7A"), 5);
    }
}
