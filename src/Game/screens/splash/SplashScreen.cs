using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The title card on the root of the splash: shown while the game starts, hidden for good
/// once the main screen (or a developer start's level) is up.
public sealed class SplashScreen : Component
{
    /// Whether the splash is on screen.
    public bool IsShown => SceneObject.ActiveSelf;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
