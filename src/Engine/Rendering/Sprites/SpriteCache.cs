namespace PosePatrol.Engine;

/// Sprites loaded from files, one per path, for the lifetime of a backend.
public sealed class SpriteCache
{
    private readonly IRenderBackend _backend;
    private readonly Dictionary<string, Sprite?> _byPath = new(StringComparer.Ordinal);

    internal SpriteCache(IRenderBackend backend) => _backend = backend;

    /// Number of paths tried so far (found or not).
    public int Count => _byPath.Count;

    /// The sprite of a PNG (relative to the content folder, or absolute); null (logged once) when unreadable.
    public Sprite? Load(string path)
    {
        if (_byPath.TryGetValue(path, out var cached)) return cached;
        string full = Path.IsPathRooted(path) ? path : Path.Combine(Application.ContentPath, path);
        Sprite? sprite = null;
        var texture = _backend.LoadTexture(full);
        if (texture.IsValid)
        {
            var (w, h) = _backend.GetTextureSize(texture);
            sprite = Sprite.FromFile(full, texture, w, h, SpriteSidecar.ForImage(full));
        }
        else Log.Warning($"[Render] sprite not found: {full}");
        _byPath[path] = sprite;
        return sprite;
    }
}
