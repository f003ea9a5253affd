using System.Globalization;
using System.Text.Json;

namespace PosePatrol.Engine;

/// Key-value settings (int, float, text) kept in memory and written as one JSON file on Save.
/// The file is replaced atomically, so a crash mid-save keeps the previous settings.
public sealed class SettingsStore
{
    /// File name inside the data folder.
    public const string FileName = "settings.json";

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    /// Opens the store at <paramref name="path"/>, reading it when it exists.
    public SettingsStore(string path)
    {
        FilePath = path;
        Load();
    }

    /// Where the store is written.
    public string FilePath { get; }

    /// Number of keys.
    public int Count => _values.Count;

    /// Whether a key is stored.
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// Stored integer (a stored float is truncated), or the fallback.
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var e) ? e.Kind switch
    {
        Kind.Int => e.Int,
        Kind.Float => (int)e.Float,
        _ => fallback,
    } : fallback;

    /// Stored float, or the fallback.
    public float GetFloat(string key, float fallback = 0f) => _values.TryGetValue(key, out var e) ? e.Kind switch
    {
        Kind.Float => e.Float,
        Kind.Int => e.Int,
        _ => fallback,
    } : fallback;

    /// Stored text, or the fallback.
    public string GetString(string key, string fallback = "")
        => _values.TryGetValue(key, out var e) && e.Kind == Kind.Text ? e.Text! : fallback;

    /// Stores an integer.
    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    /// Stores a float.
    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    /// Stores a text.
    public void SetString(string key, string value) => Set(key, new Entry(Kind.Text, 0, 0f, value ?? ""));

    /// Removes a key.
    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    /// Removes every key.
    public void DeleteAll()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    /// Writes the store: temp file in the same folder, flushed to disk, then renamed over the old one.
    public void Save()
    {
        string tmp = FilePath + ".tmp";
        try
        {
            string dir = Path.GetDirectoryName(Path.GetFullPath(FilePath))!;
            Directory.CreateDirectory(dir);
            using (var stream = FreshFile.Create(tmp))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    Write(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, FilePath, overwrite: true);
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves an empty or cut temporary file: it goes too.
            FreshFile.TryDelete(tmp);
            Log.Error($"[Settings] could not save {FilePath}: {e.Message}");
        }
    }

    /// Whether there are changes not yet saved.
    public bool IsDirty => _dirty;

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = entry;
        _dirty = true;
    }

    private void Write(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        foreach (var (key, e) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            w.WriteStartObject(key);
            switch (e.Kind)
            {
                case Kind.Int: w.WriteNumber("int", e.Int); break;
                case Kind.Float: w.WriteString("float", e.Float.ToString("R", CultureInfo.InvariantCulture)); break;
                default: w.WriteString("text", e.Text); break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            foreach (var prop in JsonValue.Parse(File.ReadAllBytes(FilePath)).EnumerateObject())
            {
                if (prop.Value.ValueKind != JsonValueKind.Object) continue;
                if (prop.Value.TryGetProperty("int", out var i) && i.TryGetInt32(out int iv)) SetInt(prop.Name, iv);
                else if (prop.Value.TryGetProperty("float", out var f)
                         && float.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float fv)) SetFloat(prop.Name, fv);
                else if (prop.Value.TryGetProperty("text", out var t) && t.ValueKind == JsonValueKind.String) SetString(prop.Name, t.GetString()!);
            }
            _dirty = false;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"[Settings] {FilePath} is unreadable ({e.Message}); starting with empty settings");
            _values.Clear();
        }
    }

    private enum Kind : byte { Int, Float, Text }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);
}
