using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Decor;

public sealed class CeilingCategory : DecorCategory
{
    public override string Key => "ceillings";
    public override string IdPrefix => "ceilling";
    public override RoomSlot Slot => new(540, 1820, 1080, 200, 2);
    public override float PictureScale => 0.5f;
    public override bool DefaultIsEmpty => false;

    public override IReadOnlyList<string> Names { get; } =
        ["Plain Ceiling", "Mint Beams", "Bunting", "Cloud Trim", "Sunny Lights", "Lilac Scallops", "Rose Garland", "Starry Sky"];

    public override void Draw(SKCanvas c, int item, float w, float h)
    {
        c.Clear(item == 7 ? DecorPalette.Base(7) : SKColors.White);
        using var accent = Ink.Fill(DecorPalette.Strong(item));
        using var edge = Ink.Fill(Ink.Darken(DecorPalette.Base(item), 0.15f));
        c.DrawRect(0, h - 16, w, 16, edge);
        var n = 9;
        for (var i = 0; i < n; i++)
        {
            var x = (i + 0.5f) * w / n;
            switch (item)
            {
                case 1: c.DrawRect(x - 14, 0, 28, h - 16, accent); break;
                case 2: using (var flag = Shapes.Polygon(new SKPoint(x - 22, 20), new SKPoint(x + 22, 20), new SKPoint(x, 70))) c.DrawPath(flag, accent); break;
                case 3: c.DrawCircle(x, h - 16, 34, accent); break;
                case 4: using (var bulb = Ink.Fill(Ink.Hex("#FFE27A"))) c.DrawCircle(x, 55, 12, bulb); break;
                case 5: c.DrawOval(x, h - 16, w / n / 2, 22, accent); break;
                case 6: using (var heart = Shapes.Heart(x, 50, -14)) c.DrawPath(heart, accent); break;
                case 7: using (var star = Shapes.Star(x, 45 + i % 2 * 20, 10, 4, 5)) using (var gold = Ink.Fill(Ink.Hex("#FFE27A"))) c.DrawPath(star, gold); break;
            }
        }
        if (item is 2 or 4)
        {
            using var cord = Ink.Stroke(Ink.Line, 3);
            c.DrawLine(0, 20, w, 20, cord);
        }
    }
}
