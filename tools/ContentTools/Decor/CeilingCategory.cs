/*
 * Draws the ceiling pictures in layers from back to front. Draw paints the surface down to the
 * edge row, adds beams for item 1 or stars for item 7, shades the result towards the wall, lays a
 * moulding over the join and leaves what hangs below to Trim. Item 0 is drawn too, since
 * DefaultIsEmpty is false, but it has no case in Trim and so stays plain.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Decor;

// The ceiling seen from below, in perspective down to the wall, with its trim hanging over the
// top of the wall: the picture's lowest part is clear except for the trim, so the trim stays in
// view when the room camera lowers for the shop.
public sealed class CeilingCategory : DecorCategory
{
    // Picture rows: the ceiling meets the wall here; below it only the trim is drawn.
    private const float WallEdge = 0.81f;

    public override string Key => "ceillings";
    public override string IdPrefix => "ceilling";
    public override RoomSlot Slot => new(540, 1705, 1080, 430, 2);
    /// <summary>
    /// Halves the stored picture's sides. DecorPictures.PixelsPerUnit falls with it, from 40 to 20,
    /// so the size in the room is unchanged; the fixed pixel sizes below are in the smaller
    /// picture.
    /// </summary>
    public override float PictureScale => 0.5f;
    public override bool DefaultIsEmpty => false;

    public override IReadOnlyList<string> Names { get; } =
        ["Plain Ceiling", "Mint Beams", "Bunting", "Cloud Trim", "Sunny Lights", "Lilac Scallops", "Rose Garland", "Starry Sky"];

    public override void Draw(SKCanvas c, int item, float w, float h)
    {
        // At h = 215 the edge falls at about 174 and leaves nearly 41 rows for the trim. The
        // bunting flags reach down to edge + 40, so a smaller share would cut off their tips.
        var edge = h * WallEdge;
        // Item 7 keeps its dark base so that the gold stars show up against it.
        var surface = item == 7 ? DecorPalette.Base(7) : Ink.Lighten(DecorPalette.Base(item), 0.55f);
        using (var fill = Ink.Fill(surface)) c.DrawRect(0, 0, w, edge, fill);
        // The near side lies on row 0 and the wall on row edge, the other way up from
        // FloorCategory's projection.
        var p = new RoomProjection(w, 0, edge);
        if (item == 1) Beams(c, p, DecorPalette.Strong(1));
        if (item == 7) Stars(c, w, edge);
        using (var shade = Ink.Fill(SKColors.Black))
        {
            // Opacity rises from 0 at the top to 0x24 at the wall. Drawn after beams and stars, so
            // it dims them as well.
            shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, edge),
                [new SKColor(0x2A, 0x18, 0x3A, 0), new SKColor(0x2A, 0x18, 0x3A, 0x24)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, edge, shade);
        }
        // The moulding covers edge - 10 to edge + 2, and the dark line carries on from there to
        // edge + 5.
        using (var moulding = Ink.Fill(Ink.Darken(DecorPalette.Base(item), 0.12f))) c.DrawRect(0, edge - 10, w, 12, moulding);
        using (var line = Ink.Fill(Ink.Darken(DecorPalette.Base(item), 0.35f))) c.DrawRect(0, edge + 2, w, 3, line);
        Trim(c, item, w, edge);
    }

    private static void Beams(SKCanvas c, RoomProjection p, SKColor color)
    {
        // Stopping 0.1 short of FarDepth keeps the last beam's far side, z + 0.1, in front of the
        // wall.
        for (var z = 1.12f; z < RoomProjection.FarDepth - 0.1f; z += 0.32f)
        {
            using var beam = p.Quad(-RoomProjection.HalfSpan, z, RoomProjection.HalfSpan, z + 0.1f);
            Ink.ShadedShape(c, beam, color, 3);
        }
    }

    private static void Stars(SKCanvas c, float w, float edge)
    {
        using var gold = Ink.Fill(Ink.Hex("#FFE27A"));
        for (var i = 0; i < 14; i++)
        {
            // Fixed multipliers scatter the stars identically on each run. y stays between 12 and
            // edge - 18, so the largest star, with radius 12, clears the edge. This needs edge to
            // be above 30.
            float x = (i * 97 + 30) % w, y = 12 + (i * 53) % (edge - 30);
            using var star = Shapes.Star(x, y, 8 + i % 3 * 2, 3.5f, 5);
            c.DrawPath(star, gold);
        }
    }

    // Decoration along the top of the wall, hanging below the ceiling's edge.
    private static void Trim(SKCanvas c, int item, float w, float edge)
    {
        const int n = 9;
        if (item is 2 or 4 or 6)
        {
            using var cord = Ink.Stroke(Ink.Line, 2.5f);
            using var sag = new SKPath();
            sag.MoveTo(0, edge + 4);
            // The middle of a quadratic curve lies halfway to its control point, so a sag bottoms
            // out at edge + 15, close to the flags' top at edge + 14.
            for (var i = 0; i < n; i++) sag.QuadTo((i + 0.5f) * w / n, edge + 26, (i + 1f) * w / n, edge + 4);
            c.DrawPath(sag, cord);
        }
        for (var i = 0; i < n; i++)
        {
            var x = (i + 0.5f) * w / n;
            switch (item)
            {
                case 2: using (var flag = Shapes.Polygon(new SKPoint(x - 17, edge + 14), new SKPoint(x + 17, edge + 14), new SKPoint(x, edge + 40))) Ink.Shape(c, flag, i % 2 == 0 ? DecorPalette.Strong(2) : Ink.Hex("#FFE27A"), 2); break;
                case 3: using (var cloud = Shapes.Circle(x, edge + 4, 20)) Ink.Shape(c, cloud, DecorPalette.Accent(3), 2.5f); break;
                case 4:
                    using (var glow = Ink.Fill(new SKColor(0xFF, 0xE2, 0x7A, 0x50))) c.DrawCircle(x, edge + 26, 13, glow);
                    using (var bulb = Shapes.Circle(x, edge + 26, 7)) Ink.Shape(c, bulb, Ink.Hex("#FFE27A"), 2);
                    break;
                // The half-width is half a cell, so neighbouring scallops touch.
                case 5: using (var scallop = Shapes.Ellipse(x, edge + 4, w / n / 2, 14)) Ink.Shape(c, scallop, DecorPalette.Accent(5), 2.5f); break;
                case 6: using (var heart = Shapes.Heart(x, edge + 26, -11)) Ink.Shape(c, heart, DecorPalette.Strong(6), 2); break;
                case 7: using (var star = Shapes.Star(x, edge + 18 + i % 2 * 10, 9, 4, 5)) Ink.Shape(c, star, Ink.Hex("#FFE27A"), 2); break;
                case 1: using (var end = Shapes.RoundRect(x - 22, edge - 2, x + 22, edge + 10, 4)) Ink.Shape(c, end, DecorPalette.Strong(1), 2); break;
            }
        }
    }
}
