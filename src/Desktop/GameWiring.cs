using PosePatrol.Desktop.Splash;
using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// Where the desktop hands over to the game: called once after the host is up, before the
/// first frame. `--level N` starts pose level N and `--pyramid N` pyramid level N straight away (as
/// players count: 1 is the first, the profile's level N - 1); otherwise, until the loading flow exists,
/// the splash shows.
public static class GameWiring
{
    /// Builds the first screen of the run.
    public static void Boot(GameHost host, DesktopOptions options)
    {
        if (options.Level is int level)
        {
            Log.Info($"[Desktop] developer start at level {level} (profile level {level - 1})");
            GameBoot.StartDevLevel(level - 1);
            return;
        }
        if (options.Pyramid is int pyramid)
        {
            Log.Info($"[Desktop] developer start at pyramid level {pyramid} (profile pyramid level {pyramid - 1})");
            GameBoot.StartDevPyramid(pyramid - 1);
            return;
        }
        Text.DefaultFont = Fonts.Regular;
        SplashScene.Build(host);
    }
}
