using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The how-to-play screen: its play button appears once the player has paged to the fourth page.
public sealed class TutorialScreen : Component
{
    /// Position in <see cref="toogles"/> of the page that unlocks the play button.
    public const int LastPageToggle = 3;

    /// The screen's show/hide animation; without one, hiding switches the object off.
    public UIAnimation? anim;
    public Button? playGameButton;
    public List<Toggle> toogles = new();
    public bool isTutShowCompleted;

    // A screen already paged through keeps its button, or reopening it would strand the player.
    protected override void OnEnable()
    {
        if (playGameButton != null) playGameButton.SceneObject.SetActive(isTutShowCompleted);
    }

    /// Bound to the page toggles: the fourth page shows the play button, for good.
    public void CheckIsTutorialDone()
    {
        if (isTutShowCompleted) return;
        if (toogles.Count <= LastPageToggle || !toogles[LastPageToggle].IsOn) return;
        isTutShowCompleted = true;
        if (playGameButton != null) playGameButton.SceneObject.SetActive(true);
    }

    /// Bound to the play button.
    public void StartGame()
    {
        if (anim != null) anim.Hide();
        else SceneObject.SetActive(false);
        GameStateManager.LoadGame();
    }
}
