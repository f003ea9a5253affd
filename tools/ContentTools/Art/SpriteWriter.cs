using PosePatrol.ContentTools.Output;
using SkiaSharp;

namespace PosePatrol.ContentTools.Art;

public static class SpriteWriter
{
    // Writes content/<path> and, when the sprite is not a plain centred 100 ppu one, its sidecar.
    public static void Write(ContentSink sink, string contentPath, SKBitmap bitmap, SpriteMeta? meta = null)
    {
        sink.WriteContent(contentPath, Png.Encode(bitmap));
        if (meta != null) sink.WriteContent(contentPath + ".json", meta.ToJson());
    }
}
