using System.Text.Json;

namespace PosePatrol.Engine;

/// Named animations of one figure, loaded from a JSON file:
/// { "animations": { "idle": { "frames": ["sprites/a_0.png", ...], "fps": 8, "loop": true }, ... } }.
public sealed class FrameClipSet
{
    private readonly Dictionary<string, FrameClip> _clips = new(StringComparer.Ordinal);

    /// Number of animations.
    public int Count => _clips.Count;

    /// Adds or replaces an animation.
    public void Add(FrameClip clip) => _clips[clip.Name] = clip;

    /// The animation of that name, or null.
    public FrameClip? Find(string name) => _clips.TryGetValue(name, out var c) ? c : null;

    /// Names of all animations.
    public IEnumerable<string> Names => _clips.Keys;

    /// Reads a clip set; a wrong file throws with the file, the animation and the field named.
    public static FrameClipSet Load(string path, Func<string, Sprite?> loadSprite)
    {
        string full = Path.IsPathRooted(path) ? path : Path.Combine(Application.ContentPath, path);
        if (!JsonValue.Parse(File.ReadAllBytes(full)).TryGetProperty("animations", out var animations) || animations.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"{path}: field 'animations' is missing");
        var set = new FrameClipSet();
        foreach (var anim in animations.EnumerateObject())
            set.Add(ReadClip(path, anim.Name, anim.Value, loadSprite));
        return set;
    }

    /// The sprite paths a clip set file names, every animation's frames in file order (for loading them ahead).
    public static IEnumerable<string> FramePaths(string path)
    {
        string full = Path.IsPathRooted(path) ? path : Path.Combine(Application.ContentPath, path);
        var paths = new List<string>();
        if (!JsonValue.Parse(File.ReadAllBytes(full)).TryGetProperty("animations", out var animations) || animations.ValueKind != JsonValueKind.Object) return paths;
        foreach (var anim in animations.EnumerateObject())
        {
            if (!anim.Value.TryGetProperty("frames", out var frames) || frames.ValueKind != JsonValueKind.Array) continue;
            foreach (var f in frames.EnumerateArray())
                if (f.GetString() is { Length: > 0 } frame) paths.Add(frame);
        }
        return paths;
    }

    private static FrameClip ReadClip(string path, string name, JsonElement e, Func<string, Sprite?> loadSprite)
    {
        if (!e.TryGetProperty("frames", out var frames) || frames.ValueKind != JsonValueKind.Array)
            throw new InvalidDataException($"{path}: animation '{name}': field 'frames' is missing");
        var sprites = new List<Sprite>();
        foreach (var f in frames.EnumerateArray())
        {
            string framePath = f.GetString() ?? "";
            sprites.Add(loadSprite(framePath) ?? throw new InvalidDataException($"{path}: animation '{name}': field 'frames': '{framePath}' cannot be read"));
        }
        float fps = e.TryGetProperty("fps", out var fpsEl) && fpsEl.TryGetSingle(out float v) ? v : 0f;
        if (!(fps > 0f)) throw new InvalidDataException($"{path}: animation '{name}': field 'fps' must be a positive number");
        bool loop = e.TryGetProperty("loop", out var loopEl) && loopEl.ValueKind == JsonValueKind.True;
        return new FrameClip(name, sprites, fps, loop);
    }
}
