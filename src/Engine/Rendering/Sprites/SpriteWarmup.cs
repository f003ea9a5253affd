namespace PosePatrol.Engine;

/// Loads a list of sprites a few per frame, so a scene or a level that needs many textures never
/// pays all their decodes, uploads and mipmaps in one frame. The share of a frame is counted in
/// textures and pixels (read from the PNG header), not in time, so a run takes the same frames
/// on any machine and a recorded run replays.
public sealed class SpriteWarmup
{
    /// Textures uploaded in one frame at most, by default (under a loading screen).
    public const int MaxTexturesPerFrame = 2;

    /// Pixels uploaded in one frame at most, by default (a texture bigger than that still goes alone).
    public const long MaxPixelsPerFrame = 500_000;

    private readonly Queue<string> _paths = new();
    private readonly int _texturesPerFrame;
    private readonly long _pixelsPerFrame;
    private readonly float? _nativeScale;

    /// Queues sprite paths (relative to the content folder, or absolute), in the order given, to
    /// be loaded at most <paramref name="texturesPerFrame"/> textures and <paramref name="pixelsPerFrame"/> pixels a frame
    /// (the file's pixels); with <paramref name="nativeScale"/>, as the small pictures <see cref="Sprite.LoadSmall"/> gives.
    public SpriteWarmup(IEnumerable<string> paths, int texturesPerFrame = MaxTexturesPerFrame, long pixelsPerFrame = MaxPixelsPerFrame, float? nativeScale = null)
    {
        _nativeScale = nativeScale;
        foreach (var path in paths) _paths.Enqueue(path);
        _texturesPerFrame = Math.Max(1, texturesPerFrame);
        _pixelsPerFrame = pixelsPerFrame;
    }

    /// Whether every sprite has been loaded.
    public bool IsDone => _paths.Count == 0;

    /// Loads this frame's share, at least one texture that was not uploaded yet (those that are
    /// cost nothing and are only claimed); true once none are left.
    public bool Step(SpriteCache cache)
    {
        int textures = 0;
        long pixels = 0;
        while (_paths.Count > 0)
        {
            string path = _paths.Peek();
            if (cache.IsUploaded(path, _nativeScale))
            {
                cache.Load(_paths.Dequeue(), _nativeScale);
                continue;
            }
            long size = PixelsOf(path);
            if (textures > 0 && (textures >= _texturesPerFrame || pixels + size > _pixelsPerFrame)) break;
            cache.Load(_paths.Dequeue(), _nativeScale);
            textures++;
            pixels += size;
        }
        return IsDone;
    }

    private static long PixelsOf(string path)
    {
        string full = Path.IsPathRooted(path) ? path : Path.Combine(Application.ContentPath, path);
        return PngHeader.TryReadSize(full) is var (w, h) ? (long)w * h : 0;
    }
}
