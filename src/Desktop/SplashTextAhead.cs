using PosePatrol.Engine;
using PosePatrol.Engine.Raylib;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// Has the fonts found and the splash's glyph atlases made on workers while the window opens, so
/// the first frame only uploads them.
public static class SplashTextAhead
{
    /// Starts the work for a target <paramref name="renderHeight"/> pixels high; fontconfig's answers stay in <paramref name="dataDir"/>.
    public static void Start(string dataDir, int renderHeight) => Task.Run(() =>
    {
        var (regular, bold) = Fonts.LookUpAhead(dataDir);
        foreach (var (isBold, pixels) in SplashScene.TextSizes(renderHeight))
            if ((isBold ? bold : regular) is string path) FontAtlasAhead.Start(path, pixels);
    });
}
