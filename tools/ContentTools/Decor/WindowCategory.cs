/*
 * Paints the window pictures around one glass path, a circle for item 2 and the result of Pane for
 * the others. Draw uses that path as the sky fill, as the clip for View's scenery and as the line
 * that the frame strokes follow, so a new shape needs only a new path. Glazing bars, curtains and
 * sill follow in that order, each over what came before.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Decor;

public sealed class WindowCategory : DecorCategory
{
    public override string Key => "windows";
    public override string IdPrefix => "window";
    public override RoomSlot Slot => new(330, 1210, 480, 560, 3);

    public override IReadOnlyList<string> Names { get; } =
        ["No Window", "Mint Frame", "Round Porthole", "Sky Arch", "Sunny Shutters", "Lilac Curtains", "Rose Bay", "Night View"];

    public override void Draw(SKCanvas c, int item, float w, float h)
    {
        var frame = DecorPalette.Strong(item);
        var sky = item == 7 ? Ink.Hex("#2A2E6E") : Ink.Hex("#9FDBFF");
        using var glass = item == 2 ? Shapes.Circle(w / 2, h / 2, w * 0.36f) : Pane(item, w, h);
        Ink.Shape(c, glass, sky, 0);
        View(c, item, glass);
        // The 22 wide stroke is centred on the glass edge, so 11 px lie over the view; it has to
        // come after View to hide the scenery's cut edge.
        using var border = Ink.Stroke(frame, 22);
        c.DrawPath(glass, border);
        using var outline = Ink.Stroke(Ink.Line, 5);
        c.DrawPath(glass, outline);
        // The porthole has no glazing bars; other shapes take theirs from the path's bounds.
        if (item != 2)
        {
            var b = glass.Bounds;
            using var bar = Ink.Stroke(frame, 14);
            c.DrawLine(b.MidX, b.Top, b.MidX, b.Bottom, bar);
            c.DrawLine(b.Left, b.MidY, b.Right, b.MidY, bar);
        }
        if (item is 4 or 5 or 6) Curtains(c, item, w, h);
        using var sill = Shapes.RoundRect(w * 0.08f, h * 0.86f, w * 0.92f, h * 0.93f, 8);
        Ink.Shape(c, sill, Ink.Lighten(frame, 0.3f), 5);
    }

    private static SKPath Pane(int item, float w, float h)
    {
        if (item != 3) return Shapes.RoundRect(w * 0.16f, h * 0.1f, w * 0.84f, h * 0.84f, 16);
        var path = new SKPath();
        path.MoveTo(w * 0.16f, h * 0.84f);
        path.LineTo(w * 0.16f, h * 0.4f);
        // The oval's middle row is (0.08h + 0.72h) / 2 = 0.4h, where the left side ends, so the
        // half turn from 180 degrees joins it without a step and comes down at the right side.
        path.ArcTo(new SKRect(w * 0.16f, h * 0.08f, w * 0.84f, h * 0.72f), 180, 180, false);
        path.LineTo(w * 0.84f, h * 0.84f);
        path.Close();
        return path;
    }

    /// <summary>
    /// Hill and orb are placed from the glass bounds and cut to its outline. Restore must run
    /// before returning, or the clip would also cut the outer half of the frame drawn next.
    /// </summary>
    private static void View(SKCanvas c, int item, SKPath glass)
    {
        var b = glass.Bounds;
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using var hill = Ink.Fill(Ink.Hex(item == 7 ? "#3E3A80" : "#7ED36B"));
        // The oval is centred on the bottom edge, so just its upper half shows, rising 30% of the
        // glass height.
        c.DrawOval(b.MidX - 40, b.Bottom, b.Width * 0.7f, b.Height * 0.3f, hill);
        using var orb = Ink.Fill(Ink.Hex(item == 7 ? "#FFF2B8" : "#FFE27A"));
        c.DrawCircle(b.Right - b.Width * 0.25f, b.Top + b.Height * 0.25f, 26, orb);
        c.Restore();
    }

    private static void Curtains(SKCanvas c, int item, float w, float h)
    {
        var cloth = DecorPalette.Accent(item);
        foreach (var left in new[] { true, false })
        {
            using var path = new SKPath();
            var x0 = left ? w * 0.04f : w * 0.96f;
            var x1 = left ? w * 0.3f : w * 0.7f;
            path.MoveTo(x0, h * 0.04f);
            path.LineTo(x1, h * 0.04f);
            // The signs mirror the two sides: with w = 480 the left inner edge starts at 144,
            // bends towards 94 and ends at 124, as if tied back.
            path.QuadTo(x1 - (left ? 50 : -50), h * 0.5f, x1 - (left ? 20 : -20), h * 0.86f);
            path.LineTo(x0, h * 0.86f);
            path.Close();
            Ink.ShadedShape(c, path, cloth, 5);
        }
        // Drawn after the cloth, whose top at 0.04h lies in the middle of the rod and is hidden by
        // it.
        using var rod = Shapes.RoundRect(w * 0.02f, h * 0.02f, w * 0.98f, h * 0.06f, 6);
        Ink.Shape(c, rod, Ink.Hex("#8A5A3C"), 4);
    }
}
