using System.Numerics;
using System.Text.Json;

namespace PosePatrol.Engine;

/// Import settings stored beside a sprite's PNG as "&lt;file&gt;.png.json":
/// { "pivot": [px, py], "pixelsPerUnit": 100, "border": [l, b, r, t], "drawnScale": 1, "mipmaps": false,
/// "opaque": [x, y, w, h], "shown": [x, y, w, h], "blank": false }.
/// `drawnScale` is the largest size the sprite is drawn at on the 1080 × 1920 reference picture, as a
/// multiple of its stored pixels: a smaller picture gets the texture scaled down to match. `mipmaps`
/// is for a sprite that is also drawn much smaller than that. `opaque` is a rectangle of the picture
/// (pixels, origin top-left) where every pixel is at full alpha: what is drawn under it there is hidden.
/// `shown` is the box of the picture's pixels that show (alpha above 0, with a clear margin): only it
/// is uploaded. `blank` is a picture of which no pixel shows (an empty decor slot): nothing is drawn for it.
public readonly record struct SpriteSidecar(Vector2 Pivot, float PixelsPerUnit, Vector4 Border, float DrawnScale = 1f, bool Mipmaps = false, Rect Opaque = default, bool Blank = false, Rect Shown = default)
{
    /// Pixels per world unit when none is given.
    public const float DefaultPixelsPerUnit = 100f;

    /// Centre pivot, 100 pixels per unit, no border.
    public static SpriteSidecar Default => new(new Vector2(0.5f, 0.5f), DefaultPixelsPerUnit, Vector4.Zero);

    /// How the texture is uploaded for a picture <paramref name="pictureScale"/> times the reference's
    /// size; <paramref name="drawnScale"/> replaces the sidecar's for a use drawn at a size of its own.
    /// Scales from 0.9 up stay as stored: a resample would cost more sharpness than it saves.
    public TextureLoad LoadFor(float pictureScale, float? drawnScale = null)
    {
        float scale = (drawnScale ?? DrawnScale) * pictureScale;
        return new TextureLoad(scale >= 0.9f ? 1f : scale, Mipmaps, Shown: Shown);
    }

    /// Reads the sidecar of a PNG; the defaults when there is none or it cannot be read (logged).
    public static SpriteSidecar ForImage(string pngPath)
    {
        string file = pngPath + ".json";
        if (!File.Exists(file)) return Default;
        try
        {
            return Parse(File.ReadAllText(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            Log.Warning($"[Render] bad sprite settings {file}: {e.Message}");
            return Default;
        }
    }

    /// Parses sidecar text; missing fields keep their defaults. Throws JsonException or FormatException on bad input.
    public static SpriteSidecar Parse(string json)
    {
        try
        {
            return ParseDocument(json);
        }
        catch (InvalidOperationException e)
        {
            // A value of the wrong JSON kind (a string where a number belongs).
            throw new FormatException(e.Message, e);
        }
    }

    private static SpriteSidecar ParseDocument(string json)
    {
        var root = JsonValue.Parse(json);
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("sprite settings must be an object");
        var result = Default;
        if (root.TryGetProperty("pivot", out var pivot))
        {
            var p = ReadNumbers(pivot, 2, "pivot");
            result = result with { Pivot = new Vector2(p[0], p[1]) };
        }
        if (root.TryGetProperty("pixelsPerUnit", out var ppu))
        {
            float v = ppu.GetSingle();
            if (!(v > 0) || !float.IsFinite(v)) throw new FormatException("pixelsPerUnit must be positive");
            result = result with { PixelsPerUnit = v };
        }
        if (root.TryGetProperty("border", out var border))
        {
            var b = ReadNumbers(border, 4, "border");
            for (int i = 0; i < 4; i++) if (b[i] < 0) throw new FormatException("border values must not be negative");
            result = result with { Border = new Vector4(b[0], b[1], b[2], b[3]) };
        }
        if (root.TryGetProperty("drawnScale", out var drawn))
        {
            float v = drawn.GetSingle();
            if (!(v > 0) || !float.IsFinite(v)) throw new FormatException("drawnScale must be positive");
            result = result with { DrawnScale = v };
        }
        if (root.TryGetProperty("mipmaps", out var mipmaps)) result = result with { Mipmaps = mipmaps.GetBoolean() };
        if (root.TryGetProperty("blank", out var blank)) result = result with { Blank = blank.GetBoolean() };
        if (TryReadBox(root, "opaque", out var opaque)) result = result with { Opaque = opaque };
        if (TryReadBox(root, "shown", out var shown)) result = result with { Shown = shown };
        return result;
    }

    // A rectangle of the picture's pixels: [x, y, width, height].
    private static bool TryReadBox(JsonElement root, string field, out Rect box)
    {
        box = default;
        if (!root.TryGetProperty(field, out var e)) return false;
        var o = ReadNumbers(e, 4, field);
        if (o[0] < 0 || o[1] < 0 || !(o[2] > 0) || !(o[3] > 0)) throw new FormatException($"{field} must be a rectangle inside the picture");
        box = new Rect(o[0], o[1], o[2], o[3]);
        return true;
    }

    private static float[] ReadNumbers(JsonElement e, int count, string field)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count)
            throw new FormatException($"{field} must be an array of {count} numbers");
        var values = new float[count];
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            float v = item.GetSingle();
            if (!float.IsFinite(v)) throw new FormatException($"{field} must hold finite numbers");
            values[i++] = v;
        }
        return values;
    }
}
