/*
 * Draws the panels, buttons, pills, tabs and bars of the interface onto a canvas the caller owns.
 * The methods share no state and don't call one another: each builds its shapes from the given
 * pixel size and paints them back to front through Ink. UiSprites binds them to sizes and colours,
 * and ShopPainter uses Tab as the ground for a category picture.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Ui;

// Frames that the UI stretches with 9-slicing: corners stay round, the middle stretches.
public static class FramePainter
{
    public static void Panel(SKCanvas c, int w, int h, SKColor fill, SKColor rim)
    {
        using var outer = Shapes.RoundRect(4, 4, w - 4, h - 4, 40);
        Ink.Shape(c, outer, rim, UiColors.Line);
        using var inner = Shapes.RoundRect(18, 16, w - 18, h - 24, 30);
        Ink.Shape(c, inner, fill, 0);
    }

    // A raised button: a darker lip below the face; pressed, the face sinks onto the lip.
    public static void Button(SKCanvas c, int w, int h, SKColor color, bool pressed)
    {
        var lip = 14f;
        // Pressed, the face moves down 10 px and keeps its height: at h = 128 it spans 4 to 110
        // raised and 14 to 120 pressed, so 4 px of lip still show above 124.
        var sink = pressed ? lip - 4 : 0;
        using var bottom = Shapes.RoundRect(4, 4 + lip, w - 4, h - 4, 34);
        Ink.Shape(c, bottom, Ink.Darken(color, 0.3f), UiColors.Line);
        using var face = Shapes.RoundRect(4, 4 + sink, w - 4, h - 4 - lip + sink, 34);
        Ink.ShadedShape(c, face, pressed ? Ink.Darken(color, 0.08f) : color, UiColors.Line);
        using var shine = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x55));
        c.DrawRoundRect(22, 12 + sink, w - 44, 14, 7, 7, shine);
    }

    public static void Round(SKCanvas c, int size, SKColor color, bool pressed)
    {
        var lip = 10f;
        var sink = pressed ? lip - 3 : 0;
        // At size 144 r is 66 and both discs have radius 61. Their centres lie 10 px apart raised
        // and 3 px apart pressed.
        var r = size / 2f - 6;
        using var bottom = Shapes.Circle(size / 2f, size / 2f + lip / 2, r - lip / 2);
        Ink.Shape(c, bottom, Ink.Darken(color, 0.3f), UiColors.Line);
        using var face = Shapes.Circle(size / 2f, size / 2f - lip / 2 + sink, r - lip / 2);
        Ink.ShadedShape(c, face, pressed ? Ink.Darken(color, 0.08f) : color, UiColors.Line);
    }

    public static void Pill(SKCanvas c, int w, int h, SKColor fill)
    {
        // Half the inner height as radius makes the ends semicircles: h = 80 gives 36.
        using var pill = Shapes.RoundRect(4, 4, w - 4, h - 4, (h - 8) / 2f);
        Ink.Shape(c, pill, fill, UiColors.Line);
    }

    public static void Tab(SKCanvas c, int w, int h, SKColor fill)
    {
        using var path = new SKPath();
        // The shape runs 30 px past the picture, as far as its corner radius, so the clip at h
        // cuts off the lower corners and outline and leaves a straight, open foot.
        path.AddRoundRect(new SKRoundRect(new SKRect(4, 4, w - 4, h + 30), 30, 30));
        c.Save();
        c.ClipRect(new SKRect(0, 0, w, h));
        Ink.ShadedShape(c, path, fill, UiColors.Line);
        c.Restore();
    }

    public static void Bar(SKCanvas c, int w, int h, SKColor fill, bool back)
    {
        using var bar = Shapes.RoundRect(3, 3, w - 3, h - 3, (h - 6) / 2f);
        if (back) Ink.Shape(c, bar, fill, UiColors.Line);
        else Ink.ShadedShape(c, bar, fill, 0);
        // Only the fill gets the shine; the back is the trough behind it.
        if (back) return;
        using var shine = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x60));
        c.DrawRoundRect(12, 7, w - 24, h / 5f, 4, 4, shine);
    }
}
