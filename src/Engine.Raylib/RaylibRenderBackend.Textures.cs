using System.Buffers;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

public sealed unsafe partial class RaylibRenderBackend
{
    /// Decodes and uploads an image file (mipmapped, trilinear); invalid (logged) when unreadable.
    /// The format comes from the file's bytes, so downloads saved under any name load too.
    public TextureHandle LoadTexture(string path) => LoadTexture(path, new TextureLoad(1f, true));

    /// Decodes an image file, scales it down by <see cref="TextureLoad.Scale"/> and uploads it, with
    /// mipmaps (trilinear) only when asked (bilinear otherwise); invalid (logged) when unreadable.
    public TextureHandle LoadTexture(string path, TextureLoad load)
    {
        // The file's bytes go through a pooled buffer: a fresh array per picture would land on the
        // large object heap each time and grow it until a full collection. A bare handle, not a
        // stream: no stream objects and buffer per picture when a scene's pictures come back.
        byte[]? buffer = null;
        try
        {
            using var file = File.OpenHandle(path);
            int length = (int)RandomAccess.GetLength(file);
            buffer = ArrayPool<byte>.Shared.Rent(length);
            ReadAll(file, buffer.AsSpan(0, length));
            var texture = Decode(buffer.AsSpan(0, length), load);
            if (!texture.IsValid) Log.Warning($"[Render] cannot load texture {path}: not a readable image");
            return texture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Render] cannot load texture {path}: {e.Message}");
            return default;
        }
        finally
        {
            if (buffer != null) ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// Fills <paramref name="into"/> from the file's start; throws when the file is shorter.
    internal static void ReadAll(Microsoft.Win32.SafeHandles.SafeFileHandle file, Span<byte> into)
    {
        for (int done = 0; done < into.Length;)
        {
            int read = RandomAccess.Read(file, into[done..], done);
            if (read == 0) throw new EndOfStreamException("the file ended early");
            done += read;
        }
    }

    /// Decodes and uploads PNG bytes (JPEG too where the native build reads it); invalid otherwise.
    public TextureHandle LoadTextureFromMemory(ReadOnlySpan<byte> encoded) => Decode(encoded, new TextureLoad(1f, true));

    private TextureHandle Decode(ReadOnlySpan<byte> encoded, TextureLoad load)
    {
        var image = NativePicture.DecodeBytes(encoded);
        if (image.Data == null || image.Width <= 0) return default;
        int w = TextureLoad.ScaledSide(image.Width, load.Scale), h = TextureLoad.ScaledSide(image.Height, load.Scale);
        int fileWidth = image.Width, fileHeight = image.Height;
        // stb's resampler weighs colour by alpha for RGBA, so edges keep no dark fringe.
        if (w != image.Width || h != image.Height) RL.ImageResize(&image, w, h);
        var trim = CropToShown(&image, load.Shown, fileWidth, fileHeight, load.Mipmaps);
        // A mask's picture keeps its alpha alone where the driver can read it so.
        var texture = load.AlphaOnly ? CoveragePicture.TryUpload(image, load.Mipmaps) : null;
        texture ??= load.Mipmaps ? UploadMipmapped(&image) : RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        var handle = Register(texture.Value);
        KeepTrim(handle, trim);
        return handle;
    }

    /// Uploads RGBA8 pixels (rows top to bottom).
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            var image = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (width > 8 && height > 8)
            {
                // The mip chain is built in raylib's own memory: copy the caller's pixels there first.
                var copy = RL.ImageCopy(image);
                texture = UploadMipmapped(&copy);
                RL.UnloadImage(copy);
            }
            else texture = RL.LoadTextureFromImage(image);
        }
        return Register(texture);
    }

    /// Reads, decodes and scales an image file on any thread, in C memory (see <see cref="NativePicture"/>).
    public DecodedPicture DecodePicture(string path, float scale) => NativePicture.Decode(path, scale);

    /// Uploads a picture from <see cref="DecodePicture"/> as it is (bilinear, no mip levels: it was scaled to
    /// its drawn size) and frees its pixels.
    public TextureHandle UploadDecoded(DecodedPicture picture)
    {
        using (picture)
            return picture is NativePicture p ? Register(RL.LoadTextureFromImage(p.Image)) : default;
    }

    /// Size of a texture in pixels (of its whole picture, when it holds only the part that shows); (0, 0) for an invalid one.
    public (int Width, int Height) GetTextureSize(TextureHandle texture)
    {
        var t = Lookup(texture);
        var trim = TrimOf(texture.Id);
        return t.Id != 0 && trim.IsTrimmed ? (trim.Width, trim.Height) : (t.Width, t.Height);
    }

    /// Frees a texture; its handle stays invalid.
    public void UnloadTexture(TextureHandle texture)
    {
        if (texture.Id <= 0 || texture.Id >= _textures.Count || _textures[texture.Id].Id == 0) return;
        TextureBytes -= BytesOf(_textures[texture.Id]);
        _texturesFreed = true;
        RL.UnloadTexture(_textures[texture.Id]);
        _textures[texture.Id] = default;
        _freeTextureIds.Push(texture.Id);
    }

    /// Registers a TrueType font file; handle 0 (the built-in font) when it cannot be read.
    public FontHandle LoadFont(string path) => _fonts.Load(path);

    // The mip levels are made on the CPU and uploaded with the image: a software GL driver makes
    // them far slower (2 ms for a 128 px icon, 50 ms when it meets a new format) and stalls the frame.
    // The image (in raylib's memory) is grown to hold the chain; the caller still frees it.
    private static Texture2D UploadMipmapped(Raylib_cs.Image* image)
    {
        RL.ImageMipmaps(image);
        return RL.LoadTextureFromImage(*image);
    }

    // A texture with mip levels is filtered trilinear, one without bilinear (point while drawn pixel-exact).
    private TextureHandle Register(Texture2D texture)
    {
        if (texture.Id == 0)
        {
            Log.Warning("[Render] texture upload failed");
            return default;
        }
        RL.SetTextureFilter(texture, UploadFilter(texture));
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        TextureBytes += BytesOf(texture);
        // Ids of freed textures are taken again, so trips between scenes do not grow the table.
        if (_freeTextureIds.TryPop(out int id))
        {
            _textures[id] = texture;
            TrackSampling(id);
            KeepTrim(new TextureHandle(id), default);
            return new TextureHandle(id);
        }
        _textures.Add(texture);
        TrackSampling(_textures.Count - 1);
        KeepTrim(new TextureHandle(_textures.Count - 1), default);
        return new TextureHandle(_textures.Count - 1);
    }

    private bool _texturesFreed;

    /// Memory the uploaded textures take (their formats, mipmaps included); under a software driver it is the process's own.
    public long TextureBytes { get; private set; }

    /// Memory the text atlases take.
    public long TextAtlasBytes => _fonts.AtlasBytes;

    // Bytes of the texture's format (one a texel for coverage pictures); a full mipmap chain adds a third.
    internal static long BytesOf(Texture2D t) => (long)RL.GetPixelDataSize(t.Width, t.Height, t.Format) * (t.Mipmaps > 1 ? 4 : 3) / 3;

    private Texture2D Lookup(TextureHandle texture)
        => texture.Id > 0 && texture.Id < _textures.Count ? _textures[texture.Id] : default;
}
