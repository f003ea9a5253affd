using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Decor;

// The two pictures of an item: the room picture and the shop thumbnail.
public static class DecorPictures
{
    public const int ThumbSize = 200;

    public static SKBitmap RoomPicture(DecorCategory c, int item)
    {
        if (item == 0 && c.DefaultIsEmpty) return Png.NewBitmap(4, 4);
        var w = (int)(c.Slot.Width * c.PictureScale);
        var h = (int)(c.Slot.Height * c.PictureScale);
        var bitmap = Png.NewBitmap(w, h);
        using var canvas = new SKCanvas(bitmap);
        c.Draw(canvas, item, w, h);
        canvas.Flush();
        return bitmap;
    }

    public static SKBitmap Thumb(DecorCategory c, int item, SKBitmap main)
    {
        var bitmap = Png.NewBitmap(ThumbSize, ThumbSize);
        using var canvas = new SKCanvas(bitmap);
        using var card = Shapes.RoundRect(6, 6, ThumbSize - 6, ThumbSize - 6, 28);
        Ink.Shape(canvas, card, Ink.Hex("#FFF8EE"), 0);
        canvas.Save();
        canvas.ClipPath(card, SKClipOperation.Intersect, true);
        if (item == 0 && c.DefaultIsEmpty) DrawNone(canvas);
        else if (!c.DefaultIsEmpty) Cover(canvas, main);
        else Fit(canvas, main, 26);
        canvas.Restore();
        using var line = Ink.Stroke(Ink.Line, 5);
        canvas.DrawPath(card, line);
        canvas.Flush();
        return bitmap;
    }

    private static void DrawNone(SKCanvas canvas)
    {
        using var ring = Ink.Stroke(Ink.Hex("#C9B8D8"), 16);
        canvas.DrawCircle(ThumbSize / 2f, ThumbSize / 2f, 52, ring);
        canvas.DrawLine(ThumbSize / 2f - 36, ThumbSize / 2f + 36, ThumbSize / 2f + 36, ThumbSize / 2f - 36, ring);
    }

    // Surfaces fill the card with a crop of their pattern.
    private static void Cover(SKCanvas canvas, SKBitmap main)
    {
        var side = Math.Min(main.Width, main.Height);
        using var img = SKImage.FromBitmap(main);
        canvas.DrawImage(img, new SKRect(0, 0, side, side), new SKRect(0, 0, ThumbSize, ThumbSize),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    public static void Fit(SKCanvas canvas, SKBitmap image, float margin)
    {
        var box = ThumbSize - 2 * margin;
        var scale = Math.Min(box / image.Width, box / image.Height);
        float w = image.Width * scale, h = image.Height * scale;
        using var img = SKImage.FromBitmap(image);
        canvas.DrawImage(img, new SKRect((ThumbSize - w) / 2, (ThumbSize - h) / 2, (ThumbSize + w) / 2, (ThumbSize + h) / 2),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
