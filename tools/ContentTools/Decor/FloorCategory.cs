/*
 * Draws the floors as a base colour, a pattern in perspective and a layer of light. Draw picks the
 * colour and one of three patterns by item number; Boards, Tiles and Chevrons lay out their lines
 * in floor coordinates, x across and z into the depth, and RoomProjection turns these into picture
 * points. z runs from 1 at the front to FarDepth at the wall. Light comes last so that it tints
 * the pattern along with the base.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Decor;

// The floor runs from the front of the picture back to the wall, drawn in perspective.
public sealed class FloorCategory : DecorCategory
{
    /// <summary>
    /// Indexed directly by item number, so it needs one entry per item, including the default.
    /// </summary>
    private static readonly string[] Woods = ["#D9A36B", "#C58A52", "#E8C38E", "#A8744A", "#D8C2A0", "#B07A58", "#F2C6D2", "#5E4F86"];

    public override string Key => "floors";
    public override string IdPrefix => "floor";
    public override RoomSlot Slot => new(540, 400, 1080, 800, 1);
    public override float PictureScale => 0.5f;
    public override bool DefaultIsEmpty => false;

    public override IReadOnlyList<string> Names { get; } =
        ["Plain Floor", "Oak Planks", "Checker Tiles", "Walnut Boards", "Sand Stone", "Chevron Parquet", "Pink Marble", "Moon Tiles"];

    public override void Draw(SKCanvas c, int item, float w, float h)
    {
        var baseColor = Ink.Hex(Woods[item]);
        c.Clear(baseColor);
        // The front lies on row h and the wall on row 0, so the top of the picture is the far end.
        var p = new RoomProjection(w, h, 0);
        using var seam = Ink.Stroke(Ink.Darken(baseColor, 0.22f), 2.5f);
        // Item 6 mixes in less of the dark shade, which gives its tiles a softer contrast.
        using var alt = Ink.Fill(Ink.Mix(baseColor, Ink.Darken(baseColor, 0.3f), item == 6 ? 0.25f : 0.45f));
        switch (item)
        {
            case 2 or 4 or 6 or 7: Tiles(c, p, item == 4 ? 0.18f : 0.14f, alt, seam); break;
            case 5: Chevrons(c, p, seam); break;
            // Items 0, 1 and 3 land here. The plain floor gets the widest boards and no cross
            // joints.
            default: Boards(c, p, item == 0 ? 0.3f : item == 3 ? 0.14f : 0.1f, seam, item == 0); break;
        }
        Light(c, w, h);
    }

    // Long boards running back to the wall, their ends staggered.
    private static void Boards(SKCanvas c, RoomProjection p, float width, SKPaint seam, bool plain)
    {
        var span = RoomProjection.HalfSpan;
        var k = 0;
        for (var x = -span; x <= span; x += width, k++)
        {
            using var line = new SKPath();
            line.MoveTo(p.At(x, 1));
            line.LineTo(p.At(x, RoomProjection.FarDepth));
            c.DrawPath(line, seam);
            if (plain) continue;
            // Joints start at z = 1, 1.18 or 1.36 by column and repeat every 0.55, so those of
            // neighbouring boards do not line up. The pattern recurs after three boards.
            for (var z = 1f + (k % 3) * 0.18f; z < RoomProjection.FarDepth; z += 0.55f)
            {
                var a = p.At(x, z);
                var b = p.At(x + width, z);
                c.DrawLine(a, b, seam);
            }
        }
    }

    private static void Tiles(SKCanvas c, RoomProjection p, float size, SKPaint alt, SKPaint seam)
    {
        var span = RoomProjection.HalfSpan;
        var row = 0;
        // A row is 1.6 times as deep as a tile is wide: size 0.14 gives rows of 0.224.
        for (var z = 1f; z < RoomProjection.FarDepth; z += size * 1.6f, row++)
        {
            var col = 0;
            for (var x = -span; x < span; x += size, col++)
            {
                // Min cuts the last row off at the wall, where a full tile could run past it.
                using var quad = p.Quad(x, z, x + size, Math.Min(z + size * 1.6f, RoomProjection.FarDepth));
                // An even sum of row and column picks alternate tiles, as on a chessboard. The
                // seam is drawn afterwards so that the fill does not cover it.
                if ((row + col) % 2 == 0) c.DrawPath(quad, alt);
                c.DrawPath(quad, seam);
            }
        }
    }

    private static void Chevrons(SKCanvas c, RoomProjection p, SKPaint seam)
    {
        var span = RoomProjection.HalfSpan;
        for (var x = -span; x < span; x += 0.12f)
        {
            // One V fills a cell 0.12 wide, with its tip 0.08 deeper than its ends; the next
            // starts 0.16 further back.
            for (var z = 1f; z < RoomProjection.FarDepth; z += 0.16f)
            {
                using var v = new SKPath();
                v.MoveTo(p.At(x, z));
                v.LineTo(p.At(x + 0.06f, z + 0.08f));
                v.LineTo(p.At(x + 0.12f, z));
                c.DrawPath(v, seam);
            }
            // This long seam runs through the points where the Vs of neighbouring columns meet.
            using var line = new SKPath();
            line.MoveTo(p.At(x, 1));
            line.LineTo(p.At(x, RoomProjection.FarDepth));
            c.DrawPath(line, seam);
        }
    }

    // Shade towards the wall and a warm pool of light in front.
    private static void Light(SKCanvas c, float w, float h)
    {
        using var back = Ink.Fill(SKColors.Black);
        // Fades from 0x55 at the wall to nothing at 45% of the height. Clamp keeps the rest
        // transparent, so filling the whole picture leaves the front unshaded.
        back.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h * 0.45f),
            [new SKColor(0x20, 0x10, 0x30, 0x55), new SKColor(0x20, 0x10, 0x30, 0)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, back);
        using var glow = Ink.Fill(SKColors.White);
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.55f), w * 0.6f,
            [new SKColor(0xFF, 0xF4, 0xD8, 0x40), new SKColor(0xFF, 0xF4, 0xD8, 0)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, glow);
        // A darker strip, 4 pixels high, marks the join with the wall.
        using var edge = Ink.Fill(new SKColor(0x20, 0x10, 0x30, 0x40));
        c.DrawRect(0, 0, w, 4, edge);
    }
}
