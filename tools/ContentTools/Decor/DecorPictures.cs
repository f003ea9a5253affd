using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Decor;

// The two pictures of an item: the room picture and the shop thumbnail.
public static class DecorPictures
{
    public const int ThumbSize = 200;

    // A room picture's native size (its pixels at its own pixels-per-unit, on the 100-unit UI
    // scale) is this many times its size in the room layout; the room draws its slots at the
    // inverse scale and the shop cells scale native pictures down by each category's factor.
    public const float NativeScale = 2.5f;

    public static double PixelsPerUnit(DecorCategory c) => 100.0 * c.PictureScale / NativeScale;

    // Largest drawn size on the reference picture: the room draws a slot at its layout size, so a
    // picture stored smaller than its slot is stretched by the inverse.
    public static double DrawnScale(DecorCategory c) => 1 / c.PictureScale;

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

    // A soft shadow where a piece of furniture stands, so it sits on the floor instead of floating.
    public static void FloorShadow(SKCanvas canvas, float w, float h, float halfWidth)
    {
        using var shadow = Ink.Fill(SKColors.Black);
        shadow.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.955f), w * halfWidth,
            [new SKColor(0x2A, 0x18, 0x3A, 0x60), new SKColor(0x2A, 0x18, 0x3A, 0)], SKShaderTileMode.Clamp);
        canvas.Save();
        canvas.Scale(1, 0.12f, w / 2, h * 0.955f);
        canvas.DrawCircle(w / 2, h * 0.955f, w * halfWidth, shadow);
        canvas.Restore();
    }
}
