using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

/// Pictures where only coverage matters (glyph atlases, masks' pictures) kept at one byte a texel:
/// the GPU reads the byte as alpha of white, through the texture's swizzle, so the default, the
/// distance-field and the mask shaders read them as they read grey-and-alpha or RGBA ones.
internal static unsafe class CoveragePicture
{
    /// Where red, green, blue and alpha are read from: white, with the one byte as alpha.
    public static readonly int[] Swizzle = { TextureSwizzle.One, TextureSwizzle.One, TextureSwizzle.One, TextureSwizzle.Red };

    /// The alpha of an RGBA8 or grey-and-alpha picture as a one-byte (grayscale) picture in raylib's
    /// memory; the caller frees both.
    public static Raylib_cs.Image AlphaOf(Raylib_cs.Image image)
    {
        int stride = image.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 4;
        if (stride == 4 && image.Format != PixelFormat.UncompressedR8G8B8A8)
            throw new ArgumentException("only RGBA8 or grey-and-alpha pictures have an alpha byte", nameof(image));
        int count = image.Width * image.Height;
        var from = (byte*)image.Data;
        var to = (byte*)RL.MemAlloc((uint)count);
        for (int i = 0; i < count; i++) to[i] = from[i * stride + stride - 1];
        return new Raylib_cs.Image { Data = to, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// Uploads a one-byte coverage picture (main thread): as it is with the swizzle, or as grey and
    /// alpha (white, the byte as alpha) where the driver has no swizzle.
    public static Texture2D Upload(Raylib_cs.Image coverage)
    {
        if (TextureSwizzle.Available && UploadSwizzled(coverage) is { } texture) return texture;
        var wide = GreyAlphaOf(coverage);
        var fallback = RL.LoadTextureFromImage(wide);
        RL.UnloadImage(wide);
        return fallback;
    }

    /// The alpha of an RGBA8 picture uploaded at one byte a texel, read as white (with a mip chain when
    /// asked), where the driver can swizzle; null otherwise, for the caller's own upload.
    public static Texture2D? TryUpload(Raylib_cs.Image image, bool mipmaps)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Mipmaps > 1 || !TextureSwizzle.Available) return null;
        var alpha = AlphaOf(image);
        if (mipmaps) RL.ImageMipmaps(&alpha);
        var texture = UploadSwizzled(alpha);
        RL.UnloadImage(alpha);
        return texture;
    }

    // A one-byte picture uploaded and read as white (a failed upload comes back as it is, for the
    // caller's warning); null, with the texture freed, when the driver did not keep the swizzle.
    private static Texture2D? UploadSwizzled(Raylib_cs.Image coverage)
    {
        var texture = RL.LoadTextureFromImage(coverage);
        if (texture.Id == 0 || TextureSwizzle.Apply(texture.Id, Swizzle)) return texture;
        RL.UnloadTexture(texture);
        return null;
    }

    /// White with the byte as alpha (how raylib lays out a glyph atlas), in raylib's memory: the upload where
    /// the driver has no swizzle.
    internal static Raylib_cs.Image GreyAlphaOf(Raylib_cs.Image coverage)
    {
        int count = coverage.Width * coverage.Height;
        var from = (byte*)coverage.Data;
        var to = (byte*)RL.MemAlloc((uint)count * 2);
        for (int i = 0; i < count; i++)
        {
            to[2 * i] = 255;
            to[2 * i + 1] = from[i];
        }
        return new Raylib_cs.Image { Data = to, Width = coverage.Width, Height = coverage.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }
}
