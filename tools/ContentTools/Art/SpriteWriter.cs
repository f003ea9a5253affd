using PosePatrol.ContentTools.Output;
using SkiaSharp;

namespace PosePatrol.ContentTools.Art;

public static class SpriteWriter
{
    // Writes content/<path> and, when the sprite is not a plain centred 100 ppu one or has an opaque
    // area or a box that shows, its sidecar; the PNG's bytes as written.
    public static byte[] Write(ContentSink sink, string contentPath, SKBitmap bitmap, SpriteMeta? meta = null)
    {
        byte[] png = Png.Encode(bitmap);
        sink.WriteContent(contentPath, png);
        var opaque = OpaqueArea.Find(bitmap, meta?.Border);
        bool blank = OpaqueArea.Blank(bitmap);
        var shown = ShownArea.Find(bitmap);
        // A plain sprite gets a sidecar only to say where it is opaque or shows, or that nothing of it shows.
        if (meta != null || opaque != null || blank || shown != null)
            sink.WriteContent(contentPath + ".json", ((meta ?? SpriteMeta.Plain) with { Opaque = opaque, Blank = blank, Shown = shown }).ToJson());
        return png;
    }
}
