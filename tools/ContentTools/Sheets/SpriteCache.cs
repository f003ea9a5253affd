/*
 * Loads sprites from the content folder on first request and hands out the same bitmap afterwards.
 * The named accessors only work out a path; Load does the decoding and caching. A file rewritten
 * after its first load is not read again, so sprites must be final before a sheet asks for them.
 */
using PosePatrol.ContentTools.Characters;
using PosePatrol.ContentTools.Levels;
using PosePatrol.ContentTools.Levels.Backdrops;
using SkiaSharp;

namespace PosePatrol.ContentTools.Sheets;

// Decoded copies of the written sprites, so the sheets show exactly what the game loads.
public sealed class SpriteCache : IDisposable
{
    private readonly string contentRoot;
    private readonly Dictionary<string, SKBitmap> loaded = new(StringComparer.Ordinal);

    public SpriteCache(string contentRoot)
    {
        this.contentRoot = contentRoot;
    }

    public SKBitmap Ground => Load("sprites/pyramid/ground.png");
    public SKBitmap TargetLine => Load("sprites/pyramid/target_line.png");

    public SKBitmap Pose(int character, int pose) => Load(CharacterGenerator.SpritePath(character, pose));

    public SKBitmap Outline(int character, int pose) => Load(CharacterGenerator.OutlinePath(character, pose));

    public SKBitmap Background(Backdrop b, bool pyramid) =>
        Load(pyramid ? BackdropCatalogue.PyramidPath(b) : BackdropCatalogue.PosePath(b));

    /// <summary>
    /// The cache keeps ownership: callers must not dispose the result, since later calls return the
    /// same object. A failed decode throws and stores nothing.
    /// </summary>
    public SKBitmap Load(string contentPath)
    {
        if (!loaded.TryGetValue(contentPath, out var bitmap))
        {
            bitmap = SKBitmap.Decode(Path.Combine(contentRoot, contentPath))
                ?? throw new FileNotFoundException("cannot decode " + contentPath);
            loaded[contentPath] = bitmap;
        }
        return bitmap;
    }

    public void Dispose()
    {
        foreach (var b in loaded.Values) b.Dispose();
    }
}
