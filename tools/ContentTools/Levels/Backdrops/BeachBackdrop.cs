using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Levels.Backdrops;

public sealed class BeachBackdrop : Backdrop
{
    public override string Name => "beach";

    public override void Paint(SKCanvas canvas, float w, float h, float horizon)
    {
        var sea = horizon - 90;
        Gradient(canvas, new SKRect(0, 0, w, sea), Ink.Hex("#6EC9FF"), Ink.Hex("#FFE3C2"));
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
        var rng = new Output.Rng(23);
        for (var i = 0; i < 14; i++)
        {
            var x = (float)rng.Range(20, w - 20);
            var y = horizon + (float)rng.Range(40, h - horizon - 20);
            using var shell = Shapes.Star(x, y, 10, 4, 5);
            using var paint = Ink.Fill(Ink.Hex(i % 2 == 0 ? "#FF9D7A" : "#FFFFFF"));
            canvas.DrawPath(shell, paint);
        }
        Umbrella(canvas, w * 0.12f, horizon + 30);
    }

    private static void Umbrella(SKCanvas canvas, float x, float y)
    {
        using var pole = Ink.Stroke(Ink.Hex("#8A5A3C"), 8);
        canvas.DrawLine(x, y - 150, x + 10, y + 40, pole);
        using var top = new SKPath();
        top.AddArc(new SKRect(x - 110, y - 220, x + 110, y - 80), 180, 180);
        top.Close();
        Ink.Shape(canvas, top, Ink.Hex("#FF5C7A"), 5);
    }
}
