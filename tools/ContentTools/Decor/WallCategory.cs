/*
 * Paints the wallpaper pictures, the rearmost layer of the room with slot order 0 and the full
 * canvas width. Draw fills the base colour, lays the item's pattern over it, then calls Corners to
 * shade both, and ends with the skirting board so that the shading doesn't darken it. Grid
 * supplies the positions for the patterns made of repeated motifs and calls back for each point.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Decor;

public sealed class WallCategory : DecorCategory
{
    public override string Key => "walls";
    public override string IdPrefix => "wall";
    public override RoomSlot Slot => new(540, 1170, 1080, 800, 0);
    public override float PictureScale => 0.5f;
    /// <summary>
    /// Item 0 is a real picture here: it matches no pattern case, yet still gets base colour,
    /// shading and skirting.
    /// </summary>
    public override bool DefaultIsEmpty => false;

    public override IReadOnlyList<string> Names { get; } =
        ["Plain Wall", "Mint Stripes", "Peach Dots", "Sky Tiles", "Lemon Zigzag", "Lilac Bricks", "Rose Hearts", "Night Stars"];

    public override void Draw(SKCanvas c, int item, float w, float h)
    {
        c.Clear(DecorPalette.Base(item));
        using var accent = Ink.Fill(DecorPalette.Accent(item));
        using var line = Ink.Stroke(DecorPalette.Accent(item), 10);
        switch (item)
        {
            case 1: for (var x = 0f; x < w; x += 60) c.DrawRect(x, 0, 28, h, accent); break;
            // Odd rows shift by 27, half the step of 54, so the dots sit between those of the row
            // above.
            case 2: Grid(w, h, 54, (x, y, k) => c.DrawCircle(x + (k % 2) * 27, y, 9, accent)); break;
            case 3: Grid(w, h, 64, (x, y, _) => c.DrawRoundRect(x - 28, y - 28, 56, 56, 10, 10, accent)); break;
            case 4:
                for (var y = 30f; y < h; y += 70)
                {
                    using var zig = new SKPath();
                    zig.MoveTo(0, y);
                    // Points alternate between y and y + 24 every 40 px; running to w + 40 carries
                    // the line past the right edge.
                    for (var x = 0f; x <= w + 40; x += 40) zig.LineTo(x, y + ((int)(x / 40) % 2 == 0 ? 0 : 24));
                    c.DrawPath(zig, line);
                }
                break;
            case 5: Grid(w, h, 40, (x, y, k) => c.DrawRoundRect(x - 34 + (k % 2) * 36, y - 16, 64, 32, 6, 6, accent)); break;
            case 6: Grid(w, h, 70, (x, y, k) => { using var p = Shapes.Heart(x + (k % 2) * 35, y, -14); c.DrawPath(p, accent); }); break;
            case 7: Grid(w, h, 66, (x, y, k) => { using var p = Shapes.Star(x + (k % 2) * 33, y, 12, 5, 5); using var f = Ink.Fill(Ink.Hex("#FFE27A")); c.DrawPath(p, f); }); break;
        }
        Corners(c, w, h);
        // The floor covers the wall's last 15 px; the skirting board sits just above it.
        var floorLine = h - 15;
        // With h = 800 the floor line is 785: skirting fills 761 to 785, the upper lip 758 to 762
        // and the lower lip 782 to 800.
        using var skirting = Ink.Fill(Ink.Lighten(DecorPalette.Accent(item), 0.35f));
        c.DrawRect(0, floorLine - 24, w, 24, skirting);
        using var lip = Ink.Fill(Ink.Darken(DecorPalette.Accent(item), 0.25f));
        c.DrawRect(0, floorLine - 27, w, 4, lip);
        c.DrawRect(0, floorLine - 3, w, 18, lip);
    }

    // Soft shade into the corners and under the ceiling, so the wall reads as the back of a room.
    private static void Corners(SKCanvas c, float w, float h)
    {
        var dark = new SKColor(0x2A, 0x18, 0x3A, 0x48);
        // Same red, green and blue as dark with zero alpha, so the fade changes only in strength
        // and not in hue.
        var none = new SKColor(0x2A, 0x18, 0x3A, 0);
        // The shader supplies the colours, but the paint's alpha still scales them, so the fill
        // must be opaque.
        using var sides = Ink.Fill(SKColors.Black);
        sides.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
            [dark, none, none, dark], [0f, 0.18f, 0.82f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, sides);
        using var top = Ink.Fill(SKColors.Black);
        // Clamp repeats the transparent end colour below 0.3h, so the full-size rectangle leaves
        // the lower wall unchanged.
        top.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h * 0.3f), [dark, none], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, top);
    }

    // Rows of points; k is the row number, for staggering.
    private static void Grid(float w, float h, float step, Action<float, float, int> at)
    {
        var k = 0;
        // Columns start half a step left of the picture and run past its right edge, so a row
        // shifted right by half a step leaves no bare strip. With step 54 and w = 1080, x goes
        // from -27 to 1107.
        for (var y = step / 2; y < h; y += step, k++)
            for (var x = step / 2 - step; x < w + step; x += step) at(x, y, k);
    }
}
