using System.Numerics;
using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Output;
using PosePatrol.Engine;

namespace PosePatrol.ContentTools.Characters;

// A pose's touch area: traced from the PNG exactly as written (alpha, pivot and pixels per unit
// of its sidecar) and stored beside it, so the game never decodes a picture to trace it.
public static class TouchOutline
{
    public static void Write(ContentSink sink, string spritePath, byte[] png, SpriteMeta meta)
    {
        var image = PngDecoder.Decode(png);
        var outline = SpriteOutline.Trace(image.Pixels, image.Width, image.Height, new Rect(0, 0, image.Width, image.Height),
            new Vector2((float)meta.PivotX, (float)meta.PivotY), (float)meta.PixelsPerUnit);
        sink.WriteContent(SpriteOutlineFile.PathFor(spritePath), SpriteOutlineFile.Write(outline));
    }
}
