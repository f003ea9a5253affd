/*
 * Paints the lamp pictures for the room, with the item number choosing both the shade's outline
 * and its colour. Draw works from back to front: floor shadow, glow, pole, foot, then the shade
 * path that Shade builds and Draw disposes. The slot's order of 4 puts the lamp behind the table,
 * whose order is 6 and whose area overlaps the lamp's.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Decor;

public sealed class LampCategory : DecorCategory
{
    public override string Key => "lamps";
    public override string IdPrefix => "lamp";
    public override RoomSlot Slot => new(720, 1050, 240, 560, 4);

    public override IReadOnlyList<string> Names { get; } =
        ["No Lamp", "Mint Cone", "Peach Globe", "Sky Arc", "Lemon Drum", "Lilac Tulip", "Rose Lantern", "Moon Lamp"];

    public override void Draw(SKCanvas c, int item, float w, float h)
    {
        var color = DecorPalette.Strong(item);
        DecorPictures.FloorShadow(c, w, h, 0.4f);
        using (var glow = Ink.Fill(new SKColor(0xFF, 0xF0, 0x9A, 0x50))) c.DrawCircle(w / 2, h * 0.2f, w * 0.48f, glow);
        // Two strokes along one line make an outlined pole: the 12 wide pass leaves 4 of the 20
        // wide one showing on each side. Its top end at 0.25h is hidden by the shade drawn later.
        using (var pole = Ink.Stroke(Ink.Line, 20)) c.DrawLine(w / 2, h * 0.25f, w / 2, h * 0.95f, pole);
        using (var pole = Ink.Stroke(Ink.Hex("#C9B9A6"), 12)) c.DrawLine(w / 2, h * 0.25f, w / 2, h * 0.95f, pole);
        using (var foot = Shapes.Ellipse(w / 2, h * 0.955f, w * 0.3f, h * 0.03f)) Ink.ShadedShape(c, foot, Ink.Hex("#8A7A6A"), 5);
        using var shade = Shade(item, w, h);
        Ink.ShadedShape(c, shade, item == 7 ? Ink.Hex("#FFF2B8") : color, 5);
    }

    /// <summary>
    /// Items without an arm of their own, 0 and 1, get the plain cone.
    /// </summary>
    private static SKPath Shade(int item, float w, float h) => item switch
    {
        2 => Shapes.Circle(w / 2, h * 0.2f, w * 0.3f),
        4 => Shapes.RoundRect(w * 0.16f, h * 0.08f, w * 0.84f, h * 0.3f, 14),
        5 => Shapes.Ellipse(w / 2, h * 0.2f, w * 0.28f, h * 0.12f),
        6 => Shapes.RoundRect(w * 0.25f, h * 0.06f, w * 0.75f, h * 0.32f, 30),
        7 => Shapes.Circle(w / 2, h * 0.19f, w * 0.32f),
        3 => Shapes.Polygon(new SKPoint(w * 0.3f, h * 0.05f), new SKPoint(w * 0.7f, h * 0.05f), new SKPoint(w * 0.95f, h * 0.3f), new SKPoint(w * 0.05f, h * 0.3f)),
        _ => Shapes.Polygon(new SKPoint(w * 0.36f, h * 0.06f), new SKPoint(w * 0.64f, h * 0.06f), new SKPoint(w * 0.88f, h * 0.3f), new SKPoint(w * 0.12f, h * 0.3f)),
    };
}
