using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

/// A picture decoded and scaled by raylib on any thread: the file's bytes and the pixels live in C memory,
/// freed as soon as they are uploaded, so a big picture leaves no large block on the managed heap.
internal sealed unsafe class NativePicture : DecodedPicture
{
    private Raylib_cs.Image _image;

    private NativePicture(Raylib_cs.Image image, int fileWidth, int fileHeight) : base(fileWidth, fileHeight) => _image = image;

    /// The pixels at their scaled size (RGBA8 or the file's own format).
    internal Raylib_cs.Image Image => _image;

    /// Reads, decodes and scales an image file (PNG, or JPEG where the native build reads it; the bytes say
    /// which); throws IOException or InvalidDataException when it cannot.
    public static NativePicture Decode(string path, float scale)
    {
        using var file = File.OpenHandle(path);
        long length = RandomAccess.GetLength(file);
        if (length is <= 0 or > int.MaxValue) throw new InvalidDataException("not a readable image");
        byte* bytes = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            var span = new Span<byte>(bytes, (int)length);
            RaylibRenderBackend.ReadAll(file, span);
            var image = DecodeBytes(span);
            if (image.Data == null || image.Width <= 0) throw new InvalidDataException("not a readable image");
            int fileWidth = image.Width, fileHeight = image.Height;
            int w = TextureLoad.ScaledSide(fileWidth, scale), h = TextureLoad.ScaledSide(fileHeight, scale);
            // stb's resampler weighs colour by alpha for RGBA, so edges keep no dark fringe.
            if (w != fileWidth || h != fileHeight) RL.ImageResize(&image, w, h);
            return new NativePicture(image, fileWidth, fileHeight);
        }
        finally
        {
            NativeMemory.Free(bytes);
        }
    }

    /// Frees the pixels; safe to call again.
    public override void Dispose()
    {
        if (_image.Data == null) return;
        RL.UnloadImage(_image);
        _image = default;
    }

    /// Decodes PNG (or JPEG) bytes into raylib's memory; an image without data when they are neither.
    internal static Raylib_cs.Image DecodeBytes(ReadOnlySpan<byte> encoded)
    {
        string? type = ImageType(encoded);
        if (type == null) return default;
        var fileType = System.Text.Encoding.ASCII.GetBytes(type + "\0");
        fixed (byte* data = encoded)
        fixed (byte* ft = fileType)
        {
            return RL.LoadImageFromMemory((sbyte*)ft, data, encoded.Length);
        }
    }

    // raylib picks the decoder by extension; the bytes say which it is.
    private static string? ImageType(ReadOnlySpan<byte> b)
    {
        if (PngHeader.IsPng(b)) return ".png";
        if (b.Length >= 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF) return ".jpg";
        return null;
    }
}
