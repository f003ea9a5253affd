using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Levels.Backdrops;
using PosePatrol.ContentTools.Output;
using SkiaSharp;

namespace PosePatrol.ContentTools.Levels;

// Each theme twice: the deep view for pose levels (floor up to the back row of slots)
// and the flat side view for pyramid levels (ground at the pyramid floor).
public static class BackgroundGenerator
{
    public const int Width = (int)(PlayArea.BackgroundWidth * PlayArea.BackgroundPixelsPerUnit);
    public const int Height = (int)(PlayArea.BackgroundHeight * PlayArea.BackgroundPixelsPerUnit);

    public static float RowOf(double worldY) => (float)(Height / 2.0 - worldY * PlayArea.BackgroundPixelsPerUnit);

    public static SKBitmap Render(Backdrop backdrop, bool pyramid)
    {
        var bitmap = Png.NewBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        var horizon = pyramid ? RowOf(PlayArea.PyramidFloorY + 0.4) : RowOf(PlayArea.PoseHorizonY);
        backdrop.Paint(canvas, Width, Height, horizon);
        canvas.Flush();
        return bitmap;
    }

    public static void Generate(ContentSink sink)
    {
        // Drawn up to 1.7 times their pixels on the reference picture.
        var meta = SpriteMeta.Centre(PlayArea.BackgroundPixelsPerUnit) with { DrawnScale = 1.75 };
        Parallel.ForEach(BackdropCatalogue.All, b =>
        {
            using (var pose = Render(b, false)) SpriteWriter.Write(sink, BackdropCatalogue.PosePath(b), pose, meta);
            using var side = Render(b, true);
            SpriteWriter.Write(sink, BackdropCatalogue.PyramidPath(b), side, meta);
        });
    }
}
