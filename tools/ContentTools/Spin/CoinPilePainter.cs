/*
 * Paints a pile of one, three or six star coins at fixed positions, which suit the 128 x 128
 * bitmaps LuckySpinGenerator passes in.
 */
using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Ui;
using SkiaSharp;

namespace PosePatrol.ContentTools.Spin;

// Wheel icons for coin rewards: the bigger the amount, the bigger the pile.
public static class CoinPilePainter
{
    public static void Draw(SKCanvas c, int coins)
    {
        // Any count other than 1 or 3 gives six coins. Lower coins come first, so the upper ones
        // overlap them.
        var spots = coins switch
        {
            1 => new[] { (64f, 64f) },
            3 => new[] { (42f, 80f), (86f, 80f), (64f, 46f) },
            _ => new[] { (30f, 92f), (64f, 96f), (98f, 92f), (46f, 62f), (82f, 62f), (64f, 32f) },
        };
        // Radii shrink as the pile grows; a single coin spans 16 to 112.
        var r = coins == 1 ? 48f : coins == 3 ? 30f : 24f;
        foreach (var (x, y) in spots)
        {
            using var rim = Shapes.Circle(x, y, r);
            Ink.ShadedShape(c, rim, Ink.Hex("#F5B50A"), 5);
            using var face = Shapes.Circle(x, y, r * 0.7f);
            Ink.Shape(c, face, UiColors.Gold, 0);
            using var star = Shapes.Star(x, y, r * 0.42f, r * 0.19f, 5, MathF.PI);
            Ink.Shape(c, star, Ink.Hex("#FFF1A8"), 0);
        }
    }
}
