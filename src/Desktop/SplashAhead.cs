using PosePatrol.Engine;
using PosePatrol.Engine.Raylib;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// What the plain start's first frame needs, made on workers while the window opens: the fonts
/// found, the splash's glyph atlases and its pictures, so that frame only uploads them, and the
/// game's state set up for the host.
public static class SplashAhead
{
    /// Starts the work for a target <paramref name="renderHeight"/> pixels high; fontconfig's answers stay in <paramref name="dataDir"/>.
    public static void Start(string dataDir, int renderHeight)
    {
        SplashScene.MakeArtAhead();
        GameRun.WarmUpAhead();
        Task.Run(() =>
        {
            var (regular, bold) = Fonts.LookUpAhead(dataDir);
            foreach (var (isBold, pixels) in SplashScene.TextSizes(renderHeight))
                if ((isBold ? bold : regular) is string path) FontAtlasAhead.Start(path, pixels);
        });
    }
}
