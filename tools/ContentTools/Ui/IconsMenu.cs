/*
 * Paints the white navigation and settings icons, plus the status badges, in fixed coordinates on
 * a 128 x 128 canvas. Each public method takes just the canvas, so UiSprites can list it as a
 * drawing delegate. Sound, music and vibration come in on/off pairs that share one private painter
 * with a flag, and Info and Error share Badge in the same way. Later shapes cover earlier ones, so
 * the order of calls inside a method is part of the picture.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;
using static PosePatrol.ContentTools.Ui.IconKit;

namespace PosePatrol.ContentTools.Ui;

// Icons of navigation and settings, white with the house outline so they sit on any button.
public static class IconsMenu
{
    private static readonly SKColor W = SKColors.White;

    public static void Pause(SKCanvas c)
    {
        using var a = Shapes.RoundRect(30, 22, 54, 106, 8);
        Shape(c, a, W);
        using var b = Shapes.RoundRect(74, 22, 98, 106, 8);
        Shape(c, b, W);
    }

    public static void Play(SKCanvas c)
    {
        using var tri = Closed(P(38, 20), P(106, 64), P(38, 108));
        Shape(c, tri, W);
    }

    public static void Home(SKCanvas c)
    {
        // The roof overhangs the walls by 14 px on either side (12 against 26, 116 against 102).
        // The door ends at 112, level with the foot of the walls.
        using var house = Closed(P(64, 14), P(116, 60), P(102, 60), P(102, 112), P(26, 112), P(26, 60), P(12, 60));
        Shape(c, house, W);
        using var door = Shapes.RoundRect(52, 76, 76, 112, 6);
        Shape(c, door, UiColors.Orange);
    }

    public static void Restart(SKCanvas c)
    {
        using var arc = new SKPath();
        // Skia measures angles clockwise from three o'clock, so the arc starts at (106, 64) and
        // stops after 300 degrees near (85, 28). The arrow head is drawn afterwards to cover that
        // end; change the sweep and the head must move too.
        arc.AddArc(new SKRect(22, 22, 106, 106), 0, 300);
        Stroke(c, arc, W, 16);
        using var head = Closed(P(104, 40), P(74, 46), P(94, 12));
        Shape(c, head, W);
    }

    public static void Next(SKCanvas c)
    {
        using var arrow = Closed(P(14, 48), P(66, 48), P(66, 20), P(114, 64), P(66, 108), P(66, 80), P(14, 80));
        Shape(c, arrow, W);
    }

    public static void Back(SKCanvas c)
    {
        // Next mirrored with x replaced by 128 - x: its tip at 114 becomes 14 here. Change both
        // together to keep them a pair.
        using var arrow = Closed(P(114, 48), P(62, 48), P(62, 20), P(14, 64), P(62, 108), P(62, 80), P(114, 80));
        Shape(c, arrow, W);
    }

    public static void Shop(SKCanvas c)
    {
        using var handle = new SKPath();
        // Starting at 180 degrees and sweeping 180 takes the upper half of the circle, from (40,
        // 38) over the top to (88, 38).
        handle.AddArc(new SKRect(40, 14, 88, 62), 180, 180);
        Stroke(c, handle, W, 8);
        using var bag = Closed(P(18, 44), P(110, 44), P(102, 116), P(26, 116));
        Shape(c, bag, W);
        using var heart = Shapes.Heart(64, 80, -14);
        Ink.Shape(c, heart, UiColors.Red, 0);
    }

    public static void Settings(SKCanvas c)
    {
        using var gear = Shapes.Star(64, 64, 56, 42, 8);
        using var round = new SKPath();
        round.AddCircle(64, 64, 48);
        // The circle of radius 48 fills the notches between the star's points, which reach 56, so
        // short teeth remain on a round body. Op returns null when Skia can't combine the paths;
        // the plain star is then used.
        using var cog = gear.Op(round, SKPathOp.Union) ?? gear;
        Shape(c, cog, W);
        // The hole is a grey disc painted on top, not a cut, so the button behind does not show
        // through.
        using var hole = Shapes.Circle(64, 64, 18);
        Shape(c, hole, Ink.Hex("#B8B3C4"));
    }

    public static void Close(SKCanvas c)
    {
        // Two separate strokes, so the second bar's outline runs across the first where they
        // cross. The muted speaker's cross is a single path instead, and its outlines merge.
        using var a = Path(P(30, 30), P(98, 98));
        Stroke(c, a, W, 20);
        using var b = Path(P(98, 30), P(30, 98));
        Stroke(c, b, W, 20);
    }

    public static void Sound(SKCanvas c) => Speaker(c, false);

    public static void SoundOff(SKCanvas c) => Speaker(c, true);

    private static void Speaker(SKCanvas c, bool off)
    {
        using var box = Closed(P(14, 46), P(40, 46), P(72, 18), P(72, 110), P(40, 82), P(14, 82));
        Shape(c, box, W);
        using var wave = new SKPath();
        if (off)
        {
            // Each MoveTo starts a new line in the same path, which lets the one Stroke call below
            // draw either the cross or both waves.
            wave.MoveTo(86, 46); wave.LineTo(114, 82); wave.MoveTo(114, 46); wave.LineTo(86, 82);
        }
        else
        {
            // Both arcs run from -50 to +50 degrees, evenly about the horizontal through y = 64,
            // the speaker's own middle line.
            wave.AddArc(new SKRect(56, 34, 100, 94), -50, 100);
            wave.AddArc(new SKRect(52, 18, 120, 110), -50, 100);
        }
        Stroke(c, wave, W, 9);
    }

    public static void Music(SKCanvas c) => Note(c, false);

    public static void MusicOff(SKCanvas c) => Note(c, true);

    private static void Note(SKCanvas c, bool off)
    {
        // One polygon forms both stems and the beam between them. The note heads come after it, so
        // they cover the feet of the stems.
        using var stem = Closed(P(48, 92), P(48, 24), P(106, 12), P(106, 80), P(96, 80), P(96, 36), P(58, 44), P(58, 92));
        Shape(c, stem, W);
        using var a = Shapes.Ellipse(40, 96, 20, 15);
        Shape(c, a, W);
        using var b = Shapes.Ellipse(90, 84, 20, 15);
        Shape(c, b, W);
        if (!off) return;
        using var slash = Path(P(18, 18), P(112, 112));
        Stroke(c, slash, UiColors.Red, 10);
    }

    public static void Vibrate(SKCanvas c) => Phone(c, false);

    public static void VibrateOff(SKCanvas c) => Phone(c, true);

    // A phone with a buzz on either side; off crosses it out like the music note.
    private static void Phone(SKCanvas c, bool off)
    {
        using var body = Shapes.RoundRect(44, 14, 84, 114, 10);
        Shape(c, body, W);
        using var screen = Shapes.RoundRect(51, 26, 77, 94, 4);
        Shape(c, screen, UiColors.Blue);
        using var left = Path(P(30, 40), P(20, 52), P(30, 64), P(20, 76), P(30, 88));
        Stroke(c, left, W, 7);
        using var right = Path(P(98, 40), P(108, 52), P(98, 64), P(108, 76), P(98, 88));
        Stroke(c, right, W, 7);
        if (!off) return;
        // Drawn last so that it lies over the phone and both buzz lines.
        using var slash = Path(P(18, 18), P(112, 112));
        Stroke(c, slash, UiColors.Red, 10);
    }

    public static void Info(SKCanvas c) => Badge(c, UiColors.Blue, false);

    public static void Error(SKCanvas c) => Badge(c, UiColors.Red, true);

    private static void Badge(SKCanvas c, SKColor color, bool bang)
    {
        using var disc = Shapes.Circle(64, 64, 54);
        Shape(c, disc, color);
        using var white = Ink.Fill(W);
        // The same bar and dot give both signs. With bang the bar spans 28 to 72 and the dot sits
        // below at 94, an exclamation mark; without it the bar spans 52 to 96 under a dot at 34,
        // an "i".
        c.DrawRoundRect(56, bang ? 28 : 52, 16, 44, 8, 8, white);
        c.DrawCircle(64, bang ? 94 : 34, 9, white);
    }

    public static void Loading(SKCanvas c)
    {
        for (var i = 0; i < 8; i++)
        {
            // Sine for x and minus cosine for y start at the top and go clockwise in steps of 45
            // degrees: i = 2 lands at (104, 64) with radius 8.4. Radii grow from 6 to 14.4, and
            // dividing by 7 brings the last dot's mix factor to exactly 1.
            var a = i * MathF.PI / 4;
            using var dot = Shapes.Circle(64 + MathF.Sin(a) * 40, 64 - MathF.Cos(a) * 40, 6 + i * 1.2f);
            Ink.Shape(c, dot, Ink.Mix(UiColors.PanelEdge, UiColors.Blue, i / 7f), 3);
        }
    }

    public static void Notice(SKCanvas c)
    {
        // A radius of 40, against 54 in Badge, leaves a wider clear margin around the disc.
        using var disc = Shapes.Circle(64, 64, 40);
        Shape(c, disc, UiColors.Red);
        using var white = Ink.Fill(W);
        c.DrawRoundRect(57, 38, 14, 32, 7, 7, white);
        c.DrawCircle(64, 84, 8, white);
    }
}
