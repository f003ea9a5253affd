using PosePatrol.Desktop.Splash;
using PosePatrol.Engine;

namespace PosePatrol.Desktop;

/// Where the desktop hands over to the game: called once after the host is up, before the
/// first frame. Until the game's screens exist it shows the splash; the game's boot replaces
/// the one line below.
public static class GameWiring
{
    /// Builds the first screen of the run.
    public static void Boot(GameHost host, DesktopOptions options)
    {
        if (options.Level != null || options.Pyramid != null)
            Log.Info($"[Desktop] start at {(options.Level != null ? $"level {options.Level}" : $"pyramid {options.Pyramid}")} requested; shown once the game's screens exist");
        Text.DefaultFont = Fonts.Regular;
        SplashScene.Build(host);
    }
}
