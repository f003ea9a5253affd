namespace PosePatrol.Engine;

/// A picture decoded by the engine's own PNG reader into managed pixels (backends without a decoder of their own).
public sealed class ManagedPicture : DecodedPicture
{
    private ManagedPicture(RgbaImage pixels, int fileWidth, int fileHeight) : base(fileWidth, fileHeight) => Pixels = pixels;

    /// The pixels at their scaled size.
    public RgbaImage Pixels { get; }

    /// Reads and decodes a PNG, scaled by <paramref name="scale"/> (any thread); throws when it cannot be read.
    public static ManagedPicture Decode(string path, float scale)
    {
        var image = PngDecoder.Decode(path);
        var shrunk = RgbaShrink.To(image, TextureLoad.ScaledSide(image.Width, scale), TextureLoad.ScaledSide(image.Height, scale));
        return new ManagedPicture(shrunk, image.Width, image.Height);
    }

    /// Nothing to free: the pixels are the collector's.
    public override void Dispose()
    {
    }
}
