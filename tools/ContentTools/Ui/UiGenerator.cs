/*
 * Renders every entry of UiSprites.All to a bitmap and hands it to SpriteWriter with its path and
 * meta.
 */
using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Output;
using SkiaSharp;

namespace PosePatrol.ContentTools.Ui;

public static class UiGenerator
{
    /// <summary>
    /// The caller owns the returned bitmap and must dispose it, as Generate does.
    /// </summary>
    public static SKBitmap Render(UiSprite sprite)
    {
        var bitmap = Png.NewBitmap(sprite.Width, sprite.Height);
        using var canvas = new SKCanvas(bitmap);
        sprite.Draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    public static void Generate(ContentSink sink)
    {
        // Sprites are painted on several threads at once, so painters must not change shared
        // state.
        Parallel.ForEach(UiSprites.All, sprite =>
        {
            using var bitmap = Render(sprite);
            SpriteWriter.Write(sink, sprite.Path, bitmap, sprite.Meta);
        });
    }
}
