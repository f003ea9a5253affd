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
        byte[] png = File.ReadAllBytes(path);
        var (w, h) = PngHeader.TryReadSize(png) ?? throw new InvalidDataException("PNG: not a PNG file (bad signature).");
        // Scaled while decoding: the full-size picture (megabytes of garbage on the large object heap) is never made.
        var image = PngDecoder.Decode(png, TextureLoad.ScaledSide(w, scale), TextureLoad.ScaledSide(h, scale));
        return new ManagedPicture(image, w, h);
    }

    /// Nothing to free: the pixels are the collector's.
    public override void Dispose()
    {
    }
}
