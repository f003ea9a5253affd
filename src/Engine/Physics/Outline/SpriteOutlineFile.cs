using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace PosePatrol.Engine;

/// A sprite's outline traced once when the content is made and stored beside its PNG as
/// "&lt;file&gt;.png.outline.json": { "usedHull": false, "paths": [[[x, y], ...]], "parts": [[[x, y], ...]] }
/// in metres around the pivot. Reading it is what the game does instead of decoding and tracing the PNG.
public static class SpriteOutlineFile
{
    /// What follows the PNG's file name.
    public const string Suffix = ".outline.json";

    private static readonly Dictionary<string, SpriteOutline> Cache = new(StringComparer.Ordinal);

    /// The outline file of a PNG.
    public static string PathFor(string pngPath) => pngPath + Suffix;

    /// The stored outline of a sprite loaded from a file, read once per path. Throws
    /// FileNotFoundException, IOException or FormatException when it is missing or unreadable.
    public static SpriteOutline ForSprite(Sprite sprite)
    {
        if (sprite.Path == null) throw new ArgumentException($"Sprite '{sprite.Name}' was made in code and has no outline file.", nameof(sprite));
        // Keyed by the PNG's path, so a pose change finds it without making the file name again.
        lock (Cache) if (Cache.TryGetValue(sprite.Path, out var cached)) return cached;
        string file = PathFor(sprite.Path);
        var outline = Parse(File.ReadAllBytes(file), file);
        lock (Cache) return Cache.TryAdd(sprite.Path, outline) ? outline : Cache[sprite.Path];
    }

    /// The file's bytes for an outline: one line, numbers to a tenth of a millimetre, the same bytes for the same outline.
    public static byte[] Write(SpriteOutline outline)
    {
        var text = new StringBuilder();
        text.Append("{\"usedHull\": ").Append(outline.UsedHull ? "true" : "false");
        text.Append(", \"paths\": ");
        Append(text, outline.Paths);
        text.Append(", \"parts\": ");
        Append(text, outline.Parts);
        text.Append("}\n");
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// Reads an outline from the file's bytes; <paramref name="name"/> is for the messages. Throws FormatException.
    public static SpriteOutline Parse(ReadOnlySpan<byte> json, string name)
    {
        try
        {
            var root = JsonValue.Parse(json);
            bool usedHull = root.GetProperty("usedHull").GetBoolean();
            var paths = Polygons(root.GetProperty("paths"));
            var parts = Polygons(root.GetProperty("parts"));
            if (parts.Count == 0) throw new FormatException("no convex parts");
            foreach (var part in parts)
                if (part.Length > PolygonPartition.MaxVertices) throw new FormatException($"a part has more than {PolygonPartition.MaxVertices} points");
            return new SpriteOutline(paths, parts, usedHull);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new FormatException($"{name}: not a sprite outline ({e.Message})", e);
        }
    }

    /// Forgets every outline read.
    public static void ClearCache()
    {
        lock (Cache) Cache.Clear();
    }

    private static void Append(StringBuilder text, IReadOnlyList<Vector2[]> polygons)
    {
        text.Append('[');
        for (int i = 0; i < polygons.Count; i++)
        {
            if (i > 0) text.Append(", ");
            text.Append('[');
            var points = polygons[i];
            for (int j = 0; j < points.Length; j++)
            {
                if (j > 0) text.Append(", ");
                text.Append('[').Append(Number(points[j].X)).Append(", ").Append(Number(points[j].Y)).Append(']');
            }
            text.Append(']');
        }
        text.Append(']');
    }

    private static string Number(float v)
    {
        double r = Math.Round(v, 4);
        return r == 0 ? "0" : r.ToString("0.####", CultureInfo.InvariantCulture);
    }

    private static List<Vector2[]> Polygons(JsonElement array)
    {
        var result = new List<Vector2[]>(array.GetArrayLength());
        foreach (var polygon in array.EnumerateArray())
        {
            var points = new Vector2[polygon.GetArrayLength()];
            if (points.Length < 3) throw new FormatException("a polygon has fewer than 3 points");
            int i = 0;
            foreach (var point in polygon.EnumerateArray())
            {
                if (point.GetArrayLength() != 2) throw new FormatException("a point is not [x, y]");
                var p = new Vector2(point[0].GetSingle(), point[1].GetSingle());
                if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) throw new FormatException("a point is not finite");
                points[i++] = p;
            }
            result.Add(points);
        }
        return result;
    }
}
