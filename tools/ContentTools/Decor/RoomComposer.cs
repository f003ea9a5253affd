using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Decor;

// Lays the chosen items out as the room does, for previews on the decor sheet.
public static class RoomComposer
{
    public const int CanvasWidth = 1080;
    public const int CanvasHeight = 1920;

    // Layout pixels per world unit of the room scene.
    public const int PixelsPerUnit = 100;

    public static SKBitmap Render(Func<DecorCategory, SKBitmap> pictureOf, float scale)
    {
        var bitmap = Png.NewBitmap((int)(CanvasWidth * scale), (int)(CanvasHeight * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(scale);
        foreach (var c in DecorCatalogue.All.OrderBy(c => c.Slot.Order))
        {
            var s = c.Slot;
            var rect = SKRect.Create(s.CentreX - s.Width / 2f, CanvasHeight - s.CentreY - s.Height / 2f, s.Width, s.Height);
            using var img = SKImage.FromBitmap(pictureOf(c));
            canvas.DrawImage(img, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        canvas.Flush();
        return bitmap;
    }
}
