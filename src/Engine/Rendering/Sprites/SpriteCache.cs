namespace PosePatrol.Engine;

/// Sprites loaded from files, one per path. A texture first wanted while a content scene is active
/// belongs to the content scenes that want it and is freed once none of them is loaded; one wanted
/// by the base scene (or outside any content scene) stays for the lifetime of the backend.
public sealed class SpriteCache
{
    private readonly IRenderBackend _backend;
    private readonly Dictionary<string, Entry> _byPath = new(StringComparer.Ordinal);
    private readonly List<Entry> _orphans = new();

    internal SpriteCache(IRenderBackend backend) => _backend = backend;

    /// Number of paths tried so far (found or not).
    public int Count => _byPath.Count;

    /// Whether the sprite of that path is loaded with its texture uploaded (a load of it costs nothing).
    public bool IsUploaded(string path) => _byPath.TryGetValue(path, out var entry) && entry.Sprite is { LoadedTexture.IsValid: true };

    /// The sprite of a PNG (relative to the content folder, or absolute); null (logged once) when unreadable.
    public Sprite? Load(string path)
    {
        if (_byPath.TryGetValue(path, out var entry))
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
        var texture = _backend.LoadTexture(full);
        if (texture.IsValid)
        {
            var (w, h) = _backend.GetTextureSize(texture);
            entry.Sprite = Sprite.FromFile(full, texture, w, h, SpriteSidecar.ForImage(full), this);
            Claim(entry);
        }
        else Log.Warning($"[Render] sprite not found: {full}");
        _byPath[path] = entry;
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
        var texture = _backend.LoadTexture(sprite.Path!);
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
