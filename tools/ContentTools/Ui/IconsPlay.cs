/*
 * Paints the coloured icons for play and rewards, from coins and hints to the wheel's pointer, in
 * fixed 128 x 128 coordinates. The methods take only a canvas and keep no state, so UiSprites can
 * list them as drawing delegates; Lock and Unlock share Padlock. Main bodies go through IconKit's
 * Shape and get its outline, while small details use Ink directly with no outline or a plain
 * stroke. Shapes are painted back to front.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;
using static PosePatrol.ContentTools.Ui.IconKit;

namespace PosePatrol.ContentTools.Ui;

// Icons of play and rewards.
public static class IconsPlay
{
    public static void Coin(SKCanvas c)
    {
        using var rim = Shapes.Circle(64, 64, 52);
        Shape(c, rim, Ink.Hex("#F5B50A"));
        using var face = Shapes.Circle(64, 64, 38);
        Shape(c, face, UiColors.Gold);
        using var star = Shapes.Star(64, 64, 22, 10, 5, MathF.PI);
        Ink.Shape(c, star, Ink.Hex("#FFF1A8"), 0);
    }

    public static void Hint(SKCanvas c)
    {
        using var glass = Shapes.Circle(64, 52, 36);
        Shape(c, glass, Ink.Hex("#FFE45C"));
        using var base_ = Shapes.RoundRect(46, 84, 82, 112, 8);
        Shape(c, base_, Ink.Hex("#B8B3C4"));
        using var filament = Path(P(54, 56), P(64, 44), P(74, 56));
        // A plain stroke without the dark outline that IconKit's Stroke would add around so thin a
        // line.
        using var stroke = Ink.Stroke(Ink.Hex("#F59E0B"), 6);
        c.DrawPath(filament, stroke);
    }

    public static void Video(SKCanvas c)
    {
        using var body = Shapes.RoundRect(10, 34, 92, 98, 16);
        Shape(c, body, UiColors.Purple);
        // Starts at x = 90, 2 px inside the body's right edge at 92, so no gap opens between the
        // two.
        using var lens = Closed(P(90, 58), P(120, 40), P(120, 92), P(90, 74));
        Shape(c, lens, Ink.Darken(UiColors.Purple, 0.2f));
        using var play = Closed(P(40, 50), P(68, 66), P(40, 82));
        Ink.Shape(c, play, SKColors.White, 0);
    }

    public static void Lock(SKCanvas c) => Padlock(c, false);

    public static void Unlock(SKCanvas c) => Padlock(c, true);

    private static void Padlock(SKCanvas c, bool open)
    {
        using var shackle = new SKPath();
        shackle.AddArc(new SKRect(38, 14, 90, 66), 180, 180);
        // Moved before either stroke is drawn, so the dark and the steel line shift together, 20
        // px right and 8 px up.
        if (open) shackle.Offset(20, -8);
        // The dark line is 22 wide and the steel one on top 11, which leaves 5.5 px of outline on
        // each side. Swap the two draws and the steel disappears.
        using var stroke = Ink.Stroke(Ink.Line, 22);
        c.DrawPath(shackle, stroke);
        using var steel = Ink.Stroke(Ink.Hex("#C9C3D6"), 11);
        c.DrawPath(shackle, steel);
        using var body = Shapes.RoundRect(24, 52, 104, 116, 16);
        Shape(c, body, open ? UiColors.Green : UiColors.Gold);
        using var hole = Ink.Fill(Ink.Line);
        c.DrawCircle(64, 80, 9, hole);
        c.DrawRect(60, 82, 8, 18, hole);
    }

    public static void Tick(SKCanvas c)
    {
        using var disc = Shapes.Circle(64, 64, 54);
        Shape(c, disc, UiColors.Green);
        using var mark = Path(P(38, 66), P(56, 84), P(90, 46));
        Stroke(c, mark, SKColors.White, 14);
    }

    public static void Gift(SKCanvas c)
    {
        using var box = Shapes.RoundRect(18, 56, 110, 116, 10);
        Shape(c, box, UiColors.Red);
        using var lid = Shapes.RoundRect(12, 40, 116, 62, 8);
        Shape(c, lid, Ink.Lighten(UiColors.Red, 0.15f));
        using var ribbon = Ink.Fill(UiColors.Gold);
        c.DrawRect(56, 42, 16, 72, ribbon);
        // The sides -1 and 1 put the loops at x = 44 and 84. With a half width of 20 they meet at
        // 64, the middle of the ribbon.
        foreach (var side in new[] { -1, 1 })
        {
            using var bow = Shapes.Ellipse(64 + side * 20, 30, 20, 13);
            Shape(c, bow, UiColors.Gold);
        }
    }

    public static void Star(SKCanvas c)
    {
        using var star = Shapes.Star(64, 68, 56, 26, 5, MathF.PI);
        Shape(c, star, UiColors.Gold);
    }

    public static void Timer(SKCanvas c)
    {
        using var face = Shapes.Circle(64, 70, 48);
        Shape(c, face, SKColors.White);
        using var knob = Shapes.RoundRect(52, 8, 76, 24, 5);
        Shape(c, knob, UiColors.Red);
        // One open path serves as both hands: its middle point (64, 70) is the centre of the face,
        // where they join.
        using var hands = Path(P(64, 42), P(64, 70), P(84, 82));
        using var stroke = Ink.Stroke(Ink.Line, 8);
        c.DrawPath(hands, stroke);
    }

    // The wheel's pointer: a drop shape pointing down, pivot at its tip.
    public static void Pointer(SKCanvas c)
    {
        using var drop = new SKPath();
        drop.MoveTo(64, 122);
        drop.CubicTo(30, 80, 14, 60, 14, 46);
        // Sweeps the upper half of the oval from (14, 46), where the left curve ended, to (114,
        // 46). Because the points coincide, no extra edge appears. The right curve mirrors the
        // left one about x = 64, so edit them together.
        drop.ArcTo(new SKRect(14, 6, 114, 86), 180, 180, false);
        drop.CubicTo(114, 60, 98, 80, 64, 122);
        drop.Close();
        Shape(c, drop, UiColors.Red);
        using var dot = Shapes.Circle(64, 46, 16);
        Shape(c, dot, SKColors.White);
    }
}
