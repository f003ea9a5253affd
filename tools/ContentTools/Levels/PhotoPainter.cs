using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Output;
using SkiaSharp;

namespace PosePatrol.ContentTools.Levels;

// The judged-scene look: an instant-photo frame, the mask that opens its window, and the
// backdrop (cover) drawn round it. The frame is shown at its native size when the officer
// catches a failed scene and 9-sliced round the slots on a win, so every decoration sits
// in a corner patch and the window stays clear.
public static class PhotoPainter
{
    public const int Ppu = PlayArea.BackgroundPixelsPerUnit;

    // Native size: 7.2 x 8.8 m, tall enough that the officer's raised arms stay inside.
    public const int FrameWidth = 576;
    public const int FrameHeight = 704;

    // The photo card inside the canvas (room above for the tape) and its white bands.
    private const float CardLeft = 14, CardTop = 18, CardRight = FrameWidth - 14, CardBottom = FrameHeight - 14;
    private const float Band = 26, BottomBand = 84, CardRadius = 22, WindowRadius = 12;

    // 9-slice patches (left, bottom, right, top): corners hold the tape and the stickers.
    public static readonly int[] Border = [112, 112, 112, 76];

    // Cover: painted as a stage 40 m across, of which the middle 30 m is kept. That still fills the view in
    // either zoom, wherever it was left: a loss shows it 5.5 m below the play view's centre (7.1 m half
    // height) before zooming out to 9.5 m there, a win zooms out to 11 m around its centre.
    public const int CoverSize = 1024, CoverKept = 768;
    public const double CoverPpu = CoverSize / 40.0;

    public static void Frame(SKCanvas c, int w, int h)
    {
        using var shadow = Shapes.RoundRect(CardLeft + 2, CardTop + 8, CardRight + 2, CardBottom + 6, CardRadius);
        using var shadowPaint = Ink.Fill(new SKColor(0x20, 0x18, 0x30, 0x50));
        c.DrawPath(shadow, shadowPaint);

        using var card = Shapes.RoundRect(CardLeft, CardTop, CardRight, CardBottom, CardRadius);
        Ink.ShadedShape(c, card, Ink.Hex("#FFF8EC"), 5);

        var window = WindowRect();
        using var hole = Shapes.RoundRect(window.Left, window.Top, window.Right, window.Bottom, WindowRadius);
        Print(c, hole, window);
        using var rim = Ink.Stroke(Ink.Hex("#D9CBB8"), 6);
        c.DrawPath(hole, rim);
        using var line = Ink.Stroke(Ink.Line, 3);
        c.DrawPath(hole, line);

        Tape(c, CardLeft + 40, CardTop + 4, -38, Ink.Hex("#FFD23F"));
        Tape(c, CardRight - 40, CardTop + 4, 38, Ink.Hex("#5FD4E8"));

        var stickerY = CardBottom - BottomBand / 2f;
        Badge(c, CardLeft + 58, stickerY);
        Flash(c, CardRight - 58, stickerY);
    }

    // Covers the window and runs under the bands, so no backdrop peeks between frame and hole.
    public static void Mask(SKCanvas c, int w, int h)
    {
        using var paint = Ink.Fill(SKColors.White);
        c.DrawRoundRect(CardLeft + 10, CardTop + 10, CardRight - CardLeft - 20, CardBottom - CardTop - 20, 14, 14, paint);
    }

    // A deep violet stage with a soft glow behind the photo and a scatter of faint sparkles.
    public static void Cover(SKCanvas c, int w, int h)
    {
        using var back = Ink.Fill(SKColors.Black);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), w * 0.36f,
            [Ink.Hex("#6A58A8"), Ink.Hex("#3E2F6E"), Ink.Hex("#221840")], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        back.Shader = shader;
        c.DrawRect(0, 0, w, h, back);

        using var ray = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x0C));
        for (var i = 0; i < 12; i += 2)
        {
            var a0 = MathF.PI * 2 * i / 12;
            var a1 = MathF.PI * 2 * (i + 1) / 12;
            using var wedge = Shapes.Polygon(
                new SKPoint(w / 2f, h / 2f),
                new SKPoint(w / 2f + MathF.Cos(a0) * w, h / 2f + MathF.Sin(a0) * w),
                new SKPoint(w / 2f + MathF.Cos(a1) * w, h / 2f + MathF.Sin(a1) * w));
            c.DrawPath(wedge, ray);
        }

        var rng = new Rng(0x50484F544FUL);
        SKColor[] tints = [Ink.Hex("#FFD23F"), Ink.Hex("#FF7EB6"), Ink.Hex("#5FD4E8"), SKColors.White];
        for (var i = 0; i < 90; i++)
        {
            var x = (float)rng.Range(16, w - 16);
            var y = (float)rng.Range(16, h - 16);
            var r = (float)rng.Range(1.2, 2.6) * w / 512f;
            var tint = tints[rng.Next(tints.Length)].WithAlpha(0x70);
            using var dot = Ink.Fill(tint);
            if (i % 3 == 0)
            {
                using var sparkle = Shapes.Star(x, y, r * 1.9f, r * 0.55f, 4);
                c.DrawPath(sparkle, dot);
            }
            else c.DrawCircle(x, y, r * 0.8f, dot);
        }
    }

    // The picture in the window: a pale studio wall over a lilac floor. Both run straight
    // across, so slicing only stretches them; the horizon sits just above the officer's feet
    // at native size and behind the back row's heads when sliced round the slots.
    private static void Print(SKCanvas c, SKPath hole, SKRect window)
    {
        c.Save();
        c.ClipPath(hole, antialias: true);
        using var wall = Ink.Fill(SKColors.White);
        using var wallShade = SKShader.CreateLinearGradient(new SKPoint(0, window.Top), new SKPoint(0, Horizon),
            [Ink.Hex("#F2FAFF"), Ink.Hex("#D6ECFA")], SKShaderTileMode.Clamp);
        wall.Shader = wallShade;
        c.DrawRect(window.Left, window.Top, window.Width, Horizon - window.Top, wall);

        using var floor = Ink.Fill(SKColors.White);
        using var floorShade = SKShader.CreateLinearGradient(new SKPoint(0, Horizon), new SKPoint(0, window.Bottom),
            [Ink.Hex("#C9BDF0"), Ink.Hex("#E4DCFA")], SKShaderTileMode.Clamp);
        floor.Shader = floorShade;
        c.DrawRect(window.Left, Horizon, window.Width, window.Bottom - Horizon, floor);

        // A soft pool of light on the floor in front of the wall.
        using var pool = Ink.Fill(SKColors.White);
        using var poolShade = SKShader.CreateRadialGradient(new SKPoint(window.MidX, Horizon + 110), 1f,
            [new SKColor(0xFF, 0xFF, 0xFF, 0x90), new SKColor(0xFF, 0xFF, 0xFF, 0)], null, SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(230, 120, window.MidX, Horizon + 110));
        pool.Shader = poolShade;
        c.DrawRect(window.Left, Horizon, window.Width, window.Bottom - Horizon, pool);

        // Height marks on the wall, like a station's photo wall.
        using var mark = Ink.Stroke(new SKColor(0x8F, 0xB8, 0xD8, 0x60), 2);
        using var markStrong = Ink.Stroke(new SKColor(0x7A, 0xA6, 0xCC, 0x90), 3);
        for (var y = Horizon - 24f; y > window.Top + 6; y -= 24f)
        {
            var strong = ((int)((Horizon - y) / 24f)) % 4 == 0;
            c.DrawLine(window.Left, y, window.Right, y, strong ? markStrong : mark);
        }

        // Planks closer together towards the horizon, for a little depth.
        using var plank = Ink.Stroke(new SKColor(0xA8, 0x98, 0xE0, 0x70), 2);
        for (var i = 1; i <= 6; i++)
        {
            var t = i / 7f;
            var y = Horizon + (window.Bottom - Horizon) * t * t;
            c.DrawLine(window.Left, y, window.Right, y, plank);
        }
        using var skirting = Ink.Fill(Ink.Hex("#B4A5E6"));
        c.DrawRect(window.Left, Horizon - 5, window.Width, 7, skirting);

        // The flash: a bright bloom on the wall behind whoever stands in the middle.
        using var bloom = Ink.Fill(SKColors.White);
        using var bloomShade = SKShader.CreateRadialGradient(new SKPoint(window.MidX, Horizon - 50), 1f,
            [new SKColor(0xFF, 0xFF, 0xFF, 0xE0), new SKColor(0xFF, 0xFF, 0xFF, 0)], null, SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(230, 170, window.MidX, Horizon - 50));
        bloom.Shader = bloomShade;
        c.DrawRect(window, bloom);

        // A soft camera vignette towards the window's corners.
        using var vignette = Ink.Fill(SKColors.White);
        using var vignetteShade = SKShader.CreateRadialGradient(new SKPoint(window.MidX, window.MidY), 1f,
            [new SKColor(0x5A, 0x3E, 0x9A, 0), new SKColor(0x5A, 0x3E, 0x9A, 0), new SKColor(0x5A, 0x3E, 0x9A, 0x38)], [0f, 0.66f, 1f],
            SKShaderTileMode.Clamp, SKMatrix.CreateScale(window.Width * 0.72f, window.Height * 0.72f, window.MidX, window.MidY));
        vignette.Shader = vignetteShade;
        c.DrawRect(window, vignette);
        c.Restore();
        Viewfinder(c, window);
    }

    // Camera viewfinder corners just inside the window: the scene was snapped.
    private static void Viewfinder(SKCanvas c, SKRect window)
    {
        const float inset = 14, arm = 34;
        using var shade = Ink.Stroke(new SKColor(0x3A, 0x2C, 0x4A, 0x50), 9);
        using var mark = Ink.Stroke(SKColors.White, 5);
        foreach (var paint in new[] { shade, mark })
        {
            foreach (var (x, y, dx, dy) in new[] { (window.Left + inset, window.Top + inset, 1f, 1f), (window.Right - inset, window.Top + inset, -1f, 1f),
                                                 (window.Left + inset, window.Bottom - inset, 1f, -1f), (window.Right - inset, window.Bottom - inset, -1f, -1f) })
            {
                using var corner = new SKPath();
                corner.MoveTo(x + dx * arm, y);
                corner.LineTo(x, y);
                corner.LineTo(x, y + dy * arm);
                c.DrawPath(corner, paint);
            }
        }
    }

    // Horizon in canvas pixels from the top: 2.4 m below the card's top edge.
    private const float Horizon = CardTop + 174;

    private static SKRect WindowRect() => new(CardLeft + Band, CardTop + Band, CardRight - Band, CardBottom - BottomBand);

    // A strip of sticky tape holding the photo's top corner.
    private static void Tape(SKCanvas c, float cx, float cy, float degrees, SKColor color)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(degrees);
        using var strip = Shapes.RoundRect(-42, -13, 42, 13, 5);
        using var fill = Ink.Fill(color.WithAlpha(0xC8));
        c.DrawPath(strip, fill);
        using var edge = Ink.Stroke(Ink.Darken(color, 0.35f).WithAlpha(0x90), 2);
        c.DrawPath(strip, edge);
        using var shine = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x50));
        c.DrawRoundRect(-34, -8, 68, 5, 2.5f, 2.5f, shine);
        c.Restore();
    }

    // A gold star badge sticker.
    private static void Badge(SKCanvas c, float cx, float cy)
    {
        using var disc = Shapes.Circle(cx, cy, 27);
        Ink.ShadedShape(c, disc, Ink.Hex("#4A6CF7"), 4);
        using var star = Shapes.Star(cx, cy + 1, 19, 8, 5, MathF.PI);
        Ink.ShadedShape(c, star, Ink.Hex("#FFC83D"), 3);
    }

    // A camera flash sticker: a bright burst with a white core.
    private static void Flash(SKCanvas c, float cx, float cy)
    {
        using var burst = Shapes.Star(cx, cy, 29, 16, 8, MathF.PI / 8);
        Ink.ShadedShape(c, burst, Ink.Hex("#FFE066"), 4);
        using var core = Shapes.Circle(cx, cy, 9);
        Ink.Shape(c, core, SKColors.White, 0);
    }
}
