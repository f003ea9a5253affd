/*
 * Paints a street of house fronts above a paved foreground. Paint lays sky and cloud first, then
 * walks left to right placing houses, with Windows adding panes to each before the next. The
 * pavement follows and covers the house bottoms, which reach 5 px below the horizon. Sizes and
 * colours depend on the house number alone, so repeated renders give the same street.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Levels.Backdrops;

public sealed class StreetBackdrop : Backdrop
{
    private static readonly string[] Fronts = ["#F08A6C", "#FFD37A", "#8FC7E8", "#B79BE0", "#9ED69A", "#F5A3C0"];

    public override string Name => "street";

    public override void Paint(SKCanvas canvas, float w, float h, float horizon)
    {
        Gradient(canvas, new SKRect(0, 0, w, horizon), Ink.Hex("#9FDBFF"), Ink.Hex("#E8F7FF"));
        Cloud(canvas, w * 0.7f, horizon * 0.25f, 1f);
        var x = -20f;
        for (var i = 0; x < w; i++)
        {
            var bw = 130 + i % 3 * 25;
            // The remainder is taken before the addition, so heights run 260, 313, 366, 419, 292
            // and stay below 440.
            var bh = 260 + i * 53 % 180;
            using var front = Shapes.RoundRect(x, horizon - bh, x + bw, horizon + 5, 8);
            Ink.Shape(canvas, front, Ink.Hex(Fronts[i % Fronts.Length]), 4);
            Windows(canvas, x, horizon - bh, bw, bh);
            x += bw + 8;
        }
        Gradient(canvas, new SKRect(0, horizon, w, h), Ink.Hex("#C9C6D6"), Ink.Hex("#A9A6BA"));
        using var tile = Ink.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0x50), 3);
        for (var i = 1; i < 10; i++)
        {
            var y = horizon + (h - horizon) * i * i / 100f;
            canvas.DrawLine(0, y, w, y, tile);
        }
        for (var i = -6; i <= 6; i++) canvas.DrawLine(w / 2 + i * 40, horizon, w / 2 + i * 160, h, tile);
    }

    private static void Windows(SKCanvas canvas, float x, float top, float bw, float bh)
    {
        using var glass = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xB0));
        // The cast comes before the division, so rows are whole: a height of 260 gives 200 / 70 =
        // 2. At least 60 px stays bare below the last row.
        for (var row = 0; row < (int)(bh - 60) / 70; row++)
        {
            for (var col = 0; col < 2; col++)
            {
                canvas.DrawRoundRect(x + 22 + col * (bw - 44) / 2f, top + 30 + row * 70, (bw - 66) / 2f, 40, 6, 6, glass);
            }
        }
    }
}
