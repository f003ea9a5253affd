using PosePatrol.ContentTools.Output;
using SkiaSharp;

namespace PosePatrol.ContentTools.Art;

public static class SpriteWriter
{
    // Writes content/<path> and, when the sprite is not a plain centred 100 ppu one, its sidecar
    // (with its opaque area); the PNG's bytes as written.
    public static byte[] Write(ContentSink sink, string contentPath, SKBitmap bitmap, SpriteMeta? meta = null)
    {
        byte[] png = Png.Encode(bitmap);
        sink.WriteContent(contentPath, png);
        if (meta != null) sink.WriteContent(contentPath + ".json", (meta with { Opaque = OpaqueArea.Find(bitmap, meta.Border) }).ToJson());
        return png;
    }
}
