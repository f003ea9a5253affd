using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// Where the desktop hands over to the game: called once after the host is up, before the
/// first frame. The plain start runs the splash, the start-up and the main screen; `--level N` and
/// `--pyramid N` (as players count: 1 is the first, the profile's level N - 1) enter the same flow at
/// that pose or pyramid level; `--screen NAME` enters it on the main screen and opens that screen.
public static class GameWiring
{
    /// Whether the run is the plain start (the splash, then the main screen).
    public static bool IsPlainStart(DesktopOptions options) => options.Level == null && options.Pyramid == null && options.Screen == null;

    /// Builds the game on the host.
    public static void Boot(GameHost host, DesktopOptions options)
    {
        AnalyticsAddresses.RemoteConfigOverride = options.RemoteConfig;
        AnalyticsAddresses.EventsOverride = options.AnalyticsUrl;
        if (options.Offline) Log.Info("[Desktop] offline: every outside service behaves as without a network");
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
        if (options.Screen is { } screen)
        {
            Log.Info($"[Desktop] developer start on the \"{screen}\" screen");
            GameBoot.StartDevScreen(screen);
            return;
        }
        StartupTiming.Watch();
        GameBoot.StartGame();
    }
}
