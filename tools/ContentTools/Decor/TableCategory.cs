/*
 * Paints the table pictures in one of two builds: a chest with three drawers for items 3 and 5, or
 * a board on legs for the rest. Both builds then share the tabletop, which is drawn after the
 * support so that it covers the upper ends, and a teapot or vase goes on last.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Decor;

public sealed class TableCategory : DecorCategory
{
    public override string Key => "tables";
    public override string IdPrefix => "table";
    public override RoomSlot Slot => new(650, 770, 540, 380, 6);

    public override IReadOnlyList<string> Names { get; } =
        ["No Table", "Mint Side Table", "Peach Round Table", "Sky Desk", "Lemon Coffee Table", "Lilac Dresser", "Rose Tea Table", "Night Console"];

    public override void Draw(SKCanvas c, int item, float w, float h)
    {
        var color = DecorPalette.Strong(item);
        var wood = Ink.Hex("#A8744A");
        DecorPictures.FloorShadow(c, w, h, 0.46f);
        if (item is 3 or 5)
        {
            using var body = Shapes.RoundRect(w * 0.1f, h * 0.2f, w * 0.9f, h * 0.92f, 16);
            Ink.ShadedShape(c, body, color, 5);
            using var knob = Ink.Fill(Ink.Hex("#FFE27A"));
            for (var row = 0; row < 3; row++)
            {
                // Drawers repeat every 0.21h and are 0.17h tall, leaving gaps of 0.04h: rows 0.28
                // to 0.45, 0.49 to 0.66 and 0.70 to 0.87, all inside the body, which ends at 0.92.
                // The knob's 0.365 is the middle of the first row.
                using var drawer = Shapes.RoundRect(w * 0.18f, h * (0.28f + row * 0.21f), w * 0.82f, h * (0.45f + row * 0.21f), 8);
                Ink.Shape(c, drawer, Ink.Lighten(color, 0.2f), 4);
                c.DrawCircle(w * 0.5f, h * (0.365f + row * 0.21f), 8, knob);
            }
        }
        else
        {
            // Item 4 is the low table, so its legs and its board (top, below) both start further
            // down; change the two values together.
            var legTop = item == 4 ? 0.55f : 0.25f;
            using var leg = Ink.Stroke(wood, 18);
            using var edge = Ink.Stroke(Ink.Line, 26);
            // A single entry means a central pedestal, which also gets the foot below.
            var xs = item is 2 or 6 ? new[] { 0.5f } : new[] { 0.18f, 0.82f };
            foreach (var x in xs)
            {
                c.DrawLine(w * x, h * legTop, w * x, h * 0.96f, edge);
                c.DrawLine(w * x, h * legTop, w * x, h * 0.96f, leg);
            }
            if (xs.Length == 1) using (var foot = Shapes.Ellipse(w * 0.5f, h * 0.95f, w * 0.2f, h * 0.04f)) Ink.Shape(c, foot, wood, 4);
        }
        var top = item == 4 ? 0.45f : 0.12f;
        using var board = item is 2 or 6 ? Shapes.Ellipse(w / 2, h * (top + 0.07f), w * 0.46f, h * 0.08f) : Shapes.RoundRect(w * 0.04f, h * top, w * 0.96f, h * (top + 0.12f), 12);
        Ink.ShadedShape(c, board, item is 3 or 5 ? Ink.Lighten(color, 0.3f) : color, 5);
        if (item == 6) Teapot(c, w * 0.62f, h * top);
        // The vase stands from row 0 to 2 px below the board's upper edge, so no gap shows under
        // it.
        if (item is 1 or 7) using (var vase = Shapes.RoundRect(w * 0.42f, h * (top - 0.12f), w * 0.58f, h * top + 2, 12)) Ink.Shape(c, vase, Ink.Hex("#FFFFFF"), 4);
    }

    /// <summary>
    /// y is the tabletop row; the pot's lowest point falls 2 px below it. Sizes are in pixels and
    /// don't follow w and h.
    /// </summary>
    private static void Teapot(SKCanvas c, float x, float y)
    {
        using var pot = Shapes.Ellipse(x, y - 24, 34, 26);
        Ink.ShadedShape(c, pot, SKColors.White, 4);
        using var lid = Shapes.Circle(x, y - 52, 8);
        Ink.Shape(c, lid, Ink.Hex("#F59ABD"), 3);
    }
}
