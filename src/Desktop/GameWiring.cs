using PosePatrol.Desktop.Splash;
using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// Where the desktop hands over to the game: called once after the host is up, before the
/// first frame. `--level N` starts pose level N straight away; otherwise, until the loading
/// flow exists, the splash shows.
public static class GameWiring
{
    /// Builds the first screen of the run.
    public static void Boot(GameHost host, DesktopOptions options)
    {
        AnalyticsAddresses.RemoteConfigOverride = options.RemoteConfig;
        AnalyticsAddresses.EventsOverride = options.AnalyticsUrl;
        if (options.Offline) Log.Info("[Desktop] offline: every outside service behaves as without a network");
        if (options.Level is int level)
        {
            Log.Info($"[Desktop] developer start at level {level}");
            GameBoot.StartDevLevel(level);
            return;
        }
        if (options.Pyramid != null)
            Log.Info($"[Desktop] start at pyramid {options.Pyramid} requested; shown once the game's screens exist");
        Text.DefaultFont = Fonts.Regular;
        SplashScene.Build(host);
    }
}
