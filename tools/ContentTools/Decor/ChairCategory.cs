/*
 * Draws the chairs from simple shapes placed as fractions of the picture's width and height. Draw
 * lays the floor shadow first, then builds the stool and the beanbag in cases of their own; items
 * 2, 3, 5, 6 and 7 share one frame of legs, back and cushion, with extras chosen by item number.
 * Later shapes cover the joints of earlier ones, so the drawing order matters. Item 0 is the empty
 * default, for which DecorPictures does not call Draw.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Decor;

public sealed class ChairCategory : DecorCategory
{
    public override string Key => "chairs";
    public override string IdPrefix => "chair";
    public override RoomSlot Slot => new(250, 850, 440, 540, 7);

    public override IReadOnlyList<string> Names { get; } =
        ["No Chair", "Mint Stool", "Peach Armchair", "Sky Rocker", "Lemon Beanbag", "Lilac Wingback", "Rose Throne", "Night Gamer"];

    public override void Draw(SKCanvas c, int item, float w, float h)
    {
        var color = DecorPalette.Strong(item);
        const float line = 5;
        DecorPictures.FloorShadow(c, w, h, 0.42f);
        switch (item)
        {
            case 1:
                // The leg tops at 0.62 end under the seat, which spans 0.54 to 0.66 of the height
                // at its middle.
                Legs(c, w, h, 0.28f, 0.72f, 0.62f);
                using (var seat = Shapes.Ellipse(w / 2, h * 0.6f, w * 0.3f, h * 0.06f)) Ink.ShadedShape(c, seat, color, line);
                break;
            case 4:
                using (var bag = new SKPath())
                {
                    bag.MoveTo(w * 0.1f, h * 0.97f);
                    bag.CubicTo(w * 0.0f, h * 0.5f, w * 0.35f, h * 0.3f, w * 0.55f, h * 0.35f);
                    bag.CubicTo(w * 0.85f, h * 0.4f, w * 1.0f, h * 0.7f, w * 0.9f, h * 0.97f);
                    // Closing the path joins the two lower corners in a flat base at 0.97 of the
                    // height, level with the other chairs' feet.
                    bag.Close();
                    Ink.ShadedShape(c, bag, color, line);
                }
                break;
            default:
                Legs(c, w, h, 0.2f, 0.8f, 0.72f);
                var backTop = item is 5 or 6 ? 0.05f : 0.2f;
                using (var back = Shapes.RoundRect(w * 0.18f, h * backTop, w * 0.82f, h * 0.68f, item == 6 ? 60 : 26))
                    Ink.ShadedShape(c, back, color, line);
                // Spans 0.6 to 0.76 of the height, so it hides both the back's lower end at 0.68
                // and the leg tops at 0.72.
                using (var cushion = Shapes.RoundRect(w * 0.12f, h * 0.6f, w * 0.88f, h * 0.76f, 20))
                    Ink.ShadedShape(c, cushion, Ink.Lighten(color, 0.25f), line);
                if (item is 2 or 5 or 7) Arms(c, color, w, h);
                // Skia measures angles clockwise from the right, so 30 to 150 degrees is the
                // bottom of the oval, and the runner curves under the legs.
                if (item == 3) using (var rocker = Ink.Stroke(Ink.Hex("#8A5A3C"), 12)) c.DrawArc(new SKRect(w * 0.05f, h * 0.6f, w * 0.95f, h * 0.98f), 30, 120, false, rocker);
                if (item == 6) using (var gem = Shapes.Star(w / 2, h * 0.2f, 24, 11, 5)) Ink.Shape(c, gem, Ink.Hex("#FFE27A"), 4);
                break;
        }
    }

    private static void Legs(SKCanvas c, float w, float h, float left, float right, float top)
    {
        using var leg = Ink.Stroke(Ink.Hex("#8A5A3C"), 16);
        using var edge = Ink.Stroke(Ink.Line, 24);
        foreach (var x in new[] { left, right })
        {
            // The 24-wide dark stroke goes under the 16-wide brown one and leaves a 4-pixel
            // outline on either side.
            c.DrawLine(w * x, h * top, w * x, h * 0.97f, edge);
            c.DrawLine(w * x, h * top, w * x, h * 0.97f, leg);
        }
    }

    private static void Arms(SKCanvas c, SKColor color, float w, float h)
    {
        // The arms span 0.04 to 0.24 and 0.76 to 0.96 of the width, mirrored about the middle.
        foreach (var x in new[] { 0.04f, 0.76f })
            using (var arm = Shapes.RoundRect(w * x, h * 0.42f, w * (x + 0.2f), h * 0.8f, 18))
                Ink.ShadedShape(c, arm, Ink.Darken(color, 0.1f), 5);
    }
}
