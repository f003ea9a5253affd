namespace PosePatrol.Engine;

/// A sprite whose PNG is read, decoded and scaled to its drawn size on a worker, so a picture first wanted
/// during play costs the main thread only its upload. Nothing is cached: the caller keeps the sprite, whose
/// texture lives as long as the backend.
public sealed class SpriteDecode
{
    private readonly Task<Decoded> _work;
    private readonly string _path;
    private bool _finished;

    /// Starts decoding a PNG (relative to the content folder, or absolute) for a picture of
    /// <paramref name="pictureScale"/> times the reference size (see <see cref="SpriteCache.PictureScale"/>);
    /// <paramref name="onCaller"/> decodes it at once on the calling thread instead.
    public SpriteDecode(string path, float pictureScale, bool onCaller = false)
    {
        _path = Path.IsPathRooted(path) ? path : Path.Combine(Application.ContentPath, path);
        string full = _path;
        _work = onCaller ? Task.FromResult(Decode(full, pictureScale)) : Task.Run(() => Decode(full, pictureScale));
    }

    /// The sprite, once uploaded.
    public Sprite? Sprite { get; private set; }

    /// Whether the decode ended without a picture (logged once).
    public bool Failed { get; private set; }

    /// Main thread, once a frame: uploads the pixels when the worker has them, never waiting for it.
    /// True once finished (with a sprite, or failed).
    public bool Poll(IRenderBackend backend)
    {
        if (_finished) return true;
        if (!_work.IsCompleted) return false;
        _finished = true;
        var decoded = _work.Result;
        if (decoded.Image is not { } image)
        {
            Failed = true;
            Log.Warning($"[Render] sprite could not be decoded: {_path}: {decoded.Problem}");
            return true;
        }
        var texture = backend.CreateTexture(image.Width, image.Height, image.Pixels);
        if (!texture.IsValid)
        {
            Failed = true;
            Log.Warning($"[Render] sprite could not be uploaded: {_path}");
            return true;
        }
        Sprite = Sprite.FromFile(_path, texture, decoded.Width, decoded.Height, decoded.Meta, null, decoded.Load);
        return true;
    }

    private static Decoded Decode(string full, float pictureScale)
    {
        try
        {
            var meta = SpriteSidecar.ForImage(full);
            var load = meta.LoadFor(pictureScale);
            byte[] png = File.ReadAllBytes(full);
            var (w, h) = PngHeader.TryReadSize(png) ?? throw new InvalidDataException("PNG: not a PNG file (bad signature).");
            // Scaled while decoding: the full-size picture (megabytes of garbage on the large object heap) is never made.
            var image = PngDecoder.Decode(png, TextureLoad.ScaledSide(w, load.Scale), TextureLoad.ScaledSide(h, load.Scale));
            return new Decoded(image, w, h, meta, load with { Mipmaps = false }, null);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            return new Decoded(null, 0, 0, default, default, e.Message);
        }
    }

    private readonly record struct Decoded(RgbaImage? Image, int Width, int Height, SpriteSidecar Meta, TextureLoad Load, string? Problem);
}
