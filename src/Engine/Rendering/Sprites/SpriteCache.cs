namespace PosePatrol.Engine;

/// Sprites loaded from files, one per path (and per drawn size asked for). Textures are uploaded at
/// the size they are drawn at in this picture (see <see cref="SpriteSidecar"/>), without mipmaps
/// unless the sidecar asks. A texture first wanted while a content scene is active belongs to the
/// content scenes that want it and is freed once none of them is loaded; one wanted by the base
/// scene (or outside any content scene) stays for the lifetime of the backend.
public sealed class SpriteCache
{
    /// The picture the content is authored for (the UI's reference resolution).
    public const float ReferenceWidth = 1080f, ReferenceHeight = 1920f;

    private readonly IRenderBackend _backend;
    private readonly Dictionary<(string Path, float? NativeScale, bool AlphaOnly), Entry> _byPath = new();
    private readonly List<Entry> _orphans = new();

    internal SpriteCache(IRenderBackend backend) => _backend = backend;

    /// Number of paths tried so far (found or not).
    public int Count => _byPath.Count;

    /// Whether the sprite of that path (plain, or the small picture of <paramref name="nativeScale"/>) is
    /// loaded with its texture uploaded (a load of it costs nothing).
    public bool IsUploaded(string path, float? nativeScale = null)
        => _byPath.TryGetValue((path, nativeScale, false), out var entry) && entry.Sprite is { LoadedTexture.IsValid: true };

    /// This picture's size against the reference's: textures are uploaded at this fraction of their drawn size.
    public float PictureScale => Math.Min(_backend.Width / ReferenceWidth, _backend.Height / ReferenceHeight);

    /// The sprite of a PNG (relative to the content folder, or absolute); null (logged once) when unreadable.
    public Sprite? Load(string path) => Load(path, null);

    /// The sprite of a PNG drawn at most <paramref name="nativeScale"/> times its native size (a shop
    /// cell's small picture) rather than as its sidecar says; a sprite of its own, with the same size
    /// and settings as the plain one. Null: as the sidecar says.
    public Sprite? Load(string path, float? nativeScale) => Load(path, nativeScale, false);

    /// The sprite of a PNG only a mask reads (its alpha alone); a sprite of its own beside the plain one.
    public Sprite? LoadMask(string path) => Load(path, null, true);

    private Sprite? Load(string path, float? nativeScale, bool alphaOnly)
    {
        var key = (path, nativeScale, alphaOnly);
        if (_byPath.TryGetValue(key, out var entry))
        {
            if (entry.Sprite != null)
            {
                Claim(entry);
                if (!entry.Sprite.LoadedTexture.IsValid) Upload(entry.Sprite);
            }
            return entry.Sprite;
        }
        string full = Path.IsPathRooted(path) ? path : Path.Combine(Application.ContentPath, path);
        entry = new Entry();
        var meta = SpriteSidecar.ForImage(full);
        // Native size: the file's pixels at its pixels per unit on the UI's 100 units.
        var load = meta.LoadFor(PictureScale, nativeScale * Image.ReferencePixelsPerUnit / meta.PixelsPerUnit) with { AlphaOnly = alphaOnly };
        var size = PngHeader.TryReadSize(full);
        var texture = _backend.LoadTexture(full, load);
        if (texture.IsValid)
        {
            // The sprite keeps the stored size: rectangles, borders and pixels per unit stay in file pixels.
            var (w, h) = size ?? _backend.GetTextureSize(texture);
            entry.Sprite = Sprite.FromFile(full, texture, w, h, meta, this, load);
            Claim(entry);
        }
        else Log.Warning($"[Render] sprite not found: {full}");
        _byPath[key] = entry;
        return entry.Sprite;
    }

    /// A content scene is gone: its textures no other loaded scene wants are freed at <see cref="FreeReleased"/>.
    internal void Release(Scene scene)
    {
        foreach (var entry in _byPath.Values)
            if (entry.Owners.Remove(scene) && entry.Unwanted) _orphans.Add(entry);
    }

    /// Frees the textures left without a scene (after the next scene is built, so what it shares stays uploaded).
    internal void FreeReleased()
    {
        foreach (var entry in _orphans)
        {
            if (!entry.Unwanted || entry.Sprite is not { } sprite || !sprite.LoadedTexture.IsValid) continue;
            _backend.UnloadTexture(sprite.LoadedTexture);
            sprite.LoadedTexture = default;
        }
        _orphans.Clear();
    }

    /// Uploads a released sprite again for a holder that draws it.
    internal TextureHandle Restore(Sprite sprite)
    {
        // A holder outside the scenes that wanted it: rare, and worth a line.
        Log.Info($"[Render] texture of {sprite.Name} uploaded again for a holder");
        foreach (var entry in _byPath.Values)
            if (entry.Sprite == sprite) Claim(entry);
        Upload(sprite);
        return sprite.LoadedTexture;
    }

    private void Upload(Sprite sprite)
    {
        var texture = _backend.LoadTexture(sprite.Path!, sprite.UploadedAs);
        sprite.LoadedTexture = texture;
    }

    // The active content scene wants the texture; anything else keeps it for good.
    private static void Claim(Entry entry)
    {
        var scene = SceneManager.ActiveSceneOrNull;
        if (scene == null || scene.Name == SceneManager.BaseSceneName || scene == SceneManager.PersistentSceneOrNull) entry.Kept = true;
        else entry.Owners.Add(scene);
    }

    private sealed class Entry
    {
        public Sprite? Sprite;
        public readonly HashSet<Scene> Owners = new();
        public bool Kept;

        public bool Unwanted => !Kept && Owners.Count == 0;
    }
}
