using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Decor;

public sealed class FloorCategory : DecorCategory
{
    private static readonly string[] Woods = ["#D9A36B", "#C58A52", "#E8C38E", "#A8744A", "#CFA27A", "#9C6B52", "#E2B48C", "#6E5A8A"];

    public override string Key => "floors";
    public override string IdPrefix => "floor";
    public override RoomSlot Slot => new(540, 250, 1080, 500, 1);
    public override float PictureScale => 0.5f;
    public override bool DefaultIsEmpty => false;

    public override IReadOnlyList<string> Names { get; } =
        ["Plain Floor", "Oak Planks", "Checker Tiles", "Walnut Boards", "Sand Stone", "Chevron Parquet", "Pink Marble", "Moon Tiles"];

    public override void Draw(SKCanvas c, int item, float w, float h)
    {
        var baseColor = Ink.Hex(Woods[item]);
        c.Clear(baseColor);
        using var seam = Ink.Stroke(Ink.Darken(baseColor, 0.25f), 3);
        using var alt = Ink.Fill(Ink.Lighten(baseColor, 0.25f));
        switch (item % 4)
        {
            case 0 or 1:
                for (var y = 0f; y < h; y += 36) c.DrawLine(0, y, w, y, seam);
                for (var y = 0f; y < h; y += 36)
                    for (var x = (y / 36 % 2) * 90f; x < w; x += 180) c.DrawLine(x, y, x, y + 36, seam);
                break;
            case 2:
                for (var y = 0f; y < h; y += 50)
                    for (var x = (y / 50 % 2) * 50f; x < w; x += 100) c.DrawRect(x, y, 50, 50, alt);
                break;
            default:
                for (var x = -h; x < w; x += 60) c.DrawLine(x, h, x + h, 0, seam);
                for (var x = 0f; x < w + h; x += 60) c.DrawLine(x, h, x - h, 0, seam);
                break;
        }
        using var shade = Ink.Fill(new SKColor(0, 0, 0, 0x22));
        c.DrawRect(0, 0, w, 14, shade);
    }
}
