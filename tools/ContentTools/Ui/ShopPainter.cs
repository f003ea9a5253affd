/*
 * Paints the shop's category tabs and the sign for an empty decoration slot. Tab lays a sample
 * picture from DecorPictures over the frame that FramePainter.Tab draws, and NoDecor stands alone.
 * Tab's numbers assume the 160 x 120 canvas that UiSprites gives it.
 */
using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Decor;
using SkiaSharp;

namespace PosePatrol.ContentTools.Ui;

public static class ShopPainter
{
    // A tab with the category's first real item as its picture.
    public static void Tab(SKCanvas c, DecorCategory category, bool selected)
    {
        FramePainter.Tab(c, 160, 120, selected ? UiColors.Orange : UiColors.PanelEdge);
        using var picture = DecorPictures.RoomPicture(category, 1);
        var box = new SKRect(36, 18, 124, 106);
        // The smaller ratio fits the whole picture into the 88 px box without distortion: 100 x
        // 200 gives a scale of 0.44, so 44 x 88, centred.
        var scale = Math.Min(box.Width / picture.Width, box.Height / picture.Height);
        float w = picture.Width * scale, h = picture.Height * scale;
        using var img = SKImage.FromBitmap(picture);
        var dest = new SKRect(box.MidX - w / 2, box.MidY - h / 2, box.MidX + w / 2, box.MidY + h / 2);
        if (!category.DefaultIsEmpty)
        {
            using var clip = Shapes.RoundRect(40, 22, 120, 102, 16);
            c.Save();
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            // Takes the square at the picture's top left, as wide as its shorter side, and fills
            // the 80 px window: a 400 x 300 picture shows its left 300 x 300.
            c.DrawImage(img, new SKRect(0, 0, Math.Min(picture.Width, picture.Height), Math.Min(picture.Width, picture.Height)), new SKRect(40, 22, 120, 102), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            c.Restore();
            using var line = Ink.Stroke(Ink.Line, 4);
            c.DrawPath(clip, line);
            return;
        }
        c.DrawImage(img, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    // The picture a shop cell shows for a category's "no decoration" item.
    public static void NoDecor(SKCanvas c, int w, int h)
    {
        using var ring = Ink.Stroke(Ink.Hex("#C9B8D8"), 14);
        var r = Math.Min(w, h) / 2f - 12;
        c.DrawCircle(w / 2f, h / 2f, r, ring);
        // 0.7 is close to the cosine of 45 degrees, so the slash ends on the ring. At 120 x 180, r
        // is 48 and d is 33.6.
        var d = r * 0.7f;
        c.DrawLine(w / 2f - d, h / 2f + d, w / 2f + d, h / 2f - d, ring);
    }
}
