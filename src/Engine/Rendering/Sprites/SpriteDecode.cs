namespace PosePatrol.Engine;

/// A sprite whose picture is read, decoded and scaled to its drawn size on a worker (by the backend, in its own
/// memory where it has a decoder), so a picture first wanted during play costs the main thread only its upload
/// and leaves nothing on the managed heap. Nothing is cached: the caller keeps the sprite, whose texture lives
/// as long as the backend.
public sealed class SpriteDecode
{
    private readonly IRenderBackend _backend;
    private readonly Task<Decoded> _work;
    private readonly string _path;
    private bool _finished;

    /// Starts decoding a PNG (relative to the content folder, or absolute) for a picture of
    /// <paramref name="pictureScale"/> times the reference size (see <see cref="SpriteCache.PictureScale"/>);
    /// <paramref name="onCaller"/> decodes it at once on the calling thread instead.
    public SpriteDecode(IRenderBackend backend, string path, float pictureScale, bool onCaller = false)
    {
        _backend = backend;
        _path = Path.IsPathRooted(path) ? path : Path.Combine(Application.ContentPath, path);
        string full = _path;
        _work = onCaller ? Task.FromResult(Decode(backend, full, pictureScale)) : Task.Run(() => Decode(backend, full, pictureScale));
    }

    /// The sprite, once uploaded.
    public Sprite? Sprite { get; private set; }

    /// Whether the decode ended without a picture (logged once).
    public bool Failed { get; private set; }

    /// Main thread, once a frame: uploads the pixels when the worker has them, never waiting for it.
    /// True once finished (with a sprite, or failed).
    public bool Poll()
    {
        if (_finished) return true;
        if (!_work.IsCompleted) return false;
        _finished = true;
        var decoded = _work.Result;
        if (decoded.Picture is not { } picture)
        {
            Failed = true;
            Log.Warning($"[Render] sprite could not be decoded: {_path}: {decoded.Problem}");
            return true;
        }
        var texture = _backend.UploadDecoded(picture);
        if (!texture.IsValid)
        {
            Failed = true;
            Log.Warning($"[Render] sprite could not be uploaded: {_path}");
            return true;
        }
        Sprite = Sprite.FromFile(_path, texture, picture.FileWidth, picture.FileHeight, decoded.Meta, null, decoded.Load);
        return true;
    }

    private static Decoded Decode(IRenderBackend backend, string full, float pictureScale)
    {
        try
        {
            var meta = SpriteSidecar.ForImage(full);
            var load = meta.LoadFor(pictureScale);
            return new Decoded(backend.DecodePicture(full, load.Scale), meta, load with { Mipmaps = false }, null);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            return new Decoded(null, default, default, e.Message);
        }
    }

    private readonly record struct Decoded(DecodedPicture? Picture, SpriteSidecar Meta, TextureLoad Load, string? Problem);
}
