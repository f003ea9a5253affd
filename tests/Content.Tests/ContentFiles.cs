using System.Text.Json;
using PosePatrol.ContentTools.Output;
using SkiaSharp;

namespace PosePatrol.Content.Tests;

// Read access to the committed content, the way the game's loaders see it.
public static class ContentFiles
{
    public static readonly string RepoRoot = RepoLocator.Find(AppContext.BaseDirectory);
    /// <summary>
    /// Static fields initialise in textual order, so this must stay below RepoRoot.
    /// </summary>
    public static readonly string Root = Path.Combine(RepoRoot, "content");

    public static string Full(string contentPath) => Path.Combine(Root, contentPath);

    public static bool Exists(string contentPath) => File.Exists(Full(contentPath));

    public static JsonElement Json(string contentPath)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Full(contentPath)));
        // The clone outlives the document, which is disposed on return.
        return doc.RootElement.Clone();
    }

    /// <summary>
    /// A null from the decoder becomes an exception; the caller disposes the bitmap.
    /// </summary>
    public static SKBitmap Bitmap(string contentPath) =>
        SKBitmap.Decode(Full(contentPath)) ?? throw new InvalidDataException("not a PNG: " + contentPath);

    // The sidecar's pivot and pixels per unit, or the defaults when there is none.
    public static (double PivotX, double PivotY, double Ppu) Meta(string contentPath)
    {
        if (!Exists(contentPath + ".json")) return (0.5, 0.5, 100);
        var m = Json(contentPath + ".json");
        var pivot = m.GetProperty("pivot");
        return (pivot[0].GetDouble(), pivot[1].GetDouble(), m.GetProperty("pixelsPerUnit").GetDouble());
    }

    // The pictures whose sidecar has the field, with its numbers: (PNG path, numbers).
    public static List<(string Png, int[] Numbers)> SidecarsWith(string field) =>
        Directory.EnumerateFiles(Root, "*.png.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f)[..^".json".Length])
            .Select(p => (Png: p, Meta: Json(p + ".json")))
            .Where(s => s.Meta.TryGetProperty(field, out _))
            .Select(s => (s.Png, s.Meta.GetProperty(field).EnumerateArray().Select(e => e.GetInt32()).ToArray()))
            .ToList();

    public static IEnumerable<string> ArrayOfStrings(JsonElement array) => array.EnumerateArray().Select(e => e.GetString()!);

    public static (double X, double Y) Point(JsonElement p) => (p[0].GetDouble(), p[1].GetDouble());
}
