using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

public sealed unsafe partial class RaylibRenderBackend
{
    // Per texture handle: the box of its picture it holds, for a texture stored trimmed (see TrimmedArea).
    private readonly List<TrimmedArea> _trims = new() { default };
    private Vector2[] _trimmedUvs = new Vector2[64];

    // Cuts a scaled RGBA8 picture down to the box of it that shows (file pixels); what it keeps.
    private static TrimmedArea CropToShown(Raylib_cs.Image* image, Rect shown, int fileWidth, int fileHeight, bool mipmaps)
    {
        if (shown.Width <= 0 || shown.Height <= 0 || image->Format != PixelFormat.UncompressedR8G8B8A8) return default;
        int w = image->Width, h = image->Height;
        var rgba = new ReadOnlySpan<byte>(image->Data, w * h * 4);
        var (x, y, cw, ch) = ShownCrop.Of(shown, fileWidth, fileHeight, rgba, w, h, mipmaps);
        if (cw == w && ch == h) return default;
        RL.ImageCrop(image, new Rectangle(x, y, cw, ch));
        return TrimmedArea.Of(new Rect(x, y, cw, ch), w, h);
    }

    private void KeepTrim(TextureHandle texture, TrimmedArea area)
    {
        if (!texture.IsValid) return;
        while (_trims.Count <= texture.Id) _trims.Add(default);
        _trims[texture.Id] = area;
    }

    private TrimmedArea TrimOf(int id) => id > 0 && id < _trims.Count ? _trims[id] : default;

    // A triangle list's texture coordinates on a trimmed texture (clamped: clear outside the box).
    private ReadOnlySpan<Vector2> TrimmedUvs(TrimmedArea trim, ReadOnlySpan<Vector2> uvs)
    {
        if (_trimmedUvs.Length < uvs.Length) _trimmedUvs = new Vector2[Math.Max(uvs.Length, _trimmedUvs.Length * 2)];
        for (int i = 0; i < uvs.Length; i++) _trimmedUvs[i] = trim.Map(uvs[i]);
        return _trimmedUvs.AsSpan(0, uvs.Length);
    }

    // The mask's placement onto a trimmed mask texture.
    private MaskState OnStoredTexture(in MaskState mask)
    {
        var trim = TrimOf(mask.Texture.Id);
        return trim.IsTrimmed ? new MaskState(mask.Mode, mask.Texture, trim.Map(mask.PixelToUv), mask.AlphaCutoff) : mask;
    }
}
