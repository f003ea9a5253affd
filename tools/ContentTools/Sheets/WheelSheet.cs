/*
 * Draws docs/content/wheel.png from luckyspin.json and the UI sprites, all of which must be
 * written beforehand. Each JSON segment supplies its index, colour and icon, and is drawn upright
 * inside a rotated canvas. The rim, hub and pointer follow without rotation.
 */
using System.Text.Json;
using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Output;
using PosePatrol.ContentTools.Ui;
using SkiaSharp;

namespace PosePatrol.ContentTools.Sheets;

// The lucky wheel assembled from its parts as the wheel screen lays it out: segment i
// turned by -45 i + 22 degrees, tinted with its colour, icon near the rim.
public static class WheelSheet
{
    private const int Size = 900;

    public static void Write(ContentSink sink, SpriteCache sprites)
    {
        using var sheet = new SheetCanvas(1, 1, Size, Size + 60);
        var c = sheet.Canvas;
        // The wheel sits 60 pixels below the middle of a 900 square, at (450, 510), which leaves
        // room above it for the pointer.
        var centre = new SKPoint(Size / 2f, Size / 2f + 60);
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(sink.RepoRoot, "content/luckyspin.json")));
        foreach (var segment in doc.RootElement.GetProperty("luckySpinRewards").EnumerateArray())
        {
            var i = segment.GetProperty("index").GetInt32();
            c.Save();
            // Positive angles turn clockwise on screen, so index 0 is at 22 degrees, index 1 at
            // -23, and higher indices go on anticlockwise.
            c.RotateDegrees(-45 * i + 22, centre.X, centre.Y);
            DrawSegment(c, sprites, centre, Ink.Hex(segment.GetProperty("color").GetString()!), segment.GetProperty("rewardSpriteIcon").GetString()!);
            c.Restore();
        }
        // Drawn after the segments, so that the rim and hub cover their ends.
        Draw(c, sprites.Load("sprites/ui/wheel_rim.png"), centre.X, centre.Y, 1);
        Draw(c, sprites.Load("sprites/ui/wheel_hub.png"), centre.X, centre.Y, 1);
        Draw(c, sprites.Load("sprites/ui/icon_wheel_pointer.png"), centre.X, 40 + 64, 1);
        sink.Write("docs/content/wheel.png", sheet.Encode());
    }

    private static void DrawSegment(SKCanvas c, SpriteCache sprites, SKPoint centre, SKColor color, string icon)
    {
        var wedge = sprites.Load("sprites/ui/wheel_segment.png");
        // Modulate multiplies the colours: white areas of the wedge take the segment's colour and
        // dark ones stay dark.
        using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate) };
        // Places the middle of the wedge's bottom edge on the wheel's centre, the point the canvas
        // turns around.
        c.DrawBitmap(wedge, centre.X - wedge.Width / 2f, centre.Y - wedge.Height, tint);
        // The icon is centred at 68 percent of the radius and scaled by 0.75, so a 128 pixel icon
        // appears 96 wide.
        Draw(c, sprites.Load(icon), centre.X, centre.Y - WheelPainter.SegmentRadius * 0.68f, 96f / 128);
    }

    private static void Draw(SKCanvas c, SKBitmap bitmap, float x, float y, float scale)
    {
        var w = bitmap.Width * scale;
        var h = bitmap.Height * scale;
        using var img = SKImage.FromBitmap(bitmap);
        c.DrawImage(img, new SKRect(x - w / 2, y - h / 2, x + w / 2, y + h / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
