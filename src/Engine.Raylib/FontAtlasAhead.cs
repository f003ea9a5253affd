namespace PosePatrol.Engine.Raylib;

/// Font atlases made on workers before there is a window to upload them to: the start-up names
/// the text its first frame draws, and the backend takes each atlas when it first needs it, so the
/// glyph rasterising (the distance field alone is about 100 ms) overlaps the window opening.
public static class FontAtlasAhead
{
    private static readonly object Gate = new();
    private static readonly Dictionary<(string Path, int Key), Task<FontAtlasImage?>> Pending = new();

    /// Starts the atlas that text of <paramref name="pixelSize"/> pixels in the TrueType file
    /// <paramref name="path"/> will be drawn from (the distance field above the bitmap sizes).
    public static void Start(string path, float pixelSize)
    {
        int key = RaylibFonts.AtlasKey(pixelSize, allowDistanceField: true);
        lock (Gate)
        {
            if (Pending.ContainsKey((path, key))) return;
            Pending[(path, key)] = Task.Run(() => Make(path, key));
        }
    }

    /// The atlas started for the file and key (waited for), or null when none was.
    internal static FontAtlasImage? Take(string path, int key)
    {
        Task<FontAtlasImage?>? pending;
        lock (Gate)
        {
            if (!Pending.Remove((path, key), out pending)) return null;
        }
        return pending.GetAwaiter().GetResult();
    }

    /// Frees every atlas nobody took (when the backend that could have ends).
    internal static void Forget()
    {
        List<Task<FontAtlasImage?>> left;
        lock (Gate)
        {
            left = Pending.Values.ToList();
            Pending.Clear();
        }
        foreach (var task in left) task.GetAwaiter().GetResult()?.Free();
    }

    private static FontAtlasImage? Make(string path, int key)
    {
        try
        {
            byte[] data = File.ReadAllBytes(path);
            return key == 0 ? FontAtlasImage.DistanceFieldOf(data, RaylibFonts.BasicCodepoints) : FontAtlasImage.Bitmap(data, key, RaylibFonts.BasicCodepoints);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The backend reads the file itself and says what is wrong with it.
            return null;
        }
    }
}
