using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// Where the desktop hands over to the game: called once after the host is up, before the
/// first frame. The plain start runs the splash, the start-up and the main screen; `--level N`
/// enters the same flow at pose level N.
public static class GameWiring
{
    /// Builds the game on the host.
    public static void Boot(GameHost host, DesktopOptions options)
    {
        if (options.Level is int level)
        {
            Log.Info($"[Desktop] developer start at level {level}");
            GameBoot.StartDevLevel(level);
            return;
        }
        if (options.Pyramid != null)
            Log.Info($"[Desktop] start at pyramid {options.Pyramid} requested; pyramid levels are not playable yet");
        GameBoot.StartGame();
    }
}
