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

    /// Turns to the next page; the play button takes its place once it shows.
    public Button? nextButton;

    /// Closes the screen without playing.
    public Button? closeButton;

    /// Whether the screen is shown or on its way in.
    public bool IsShown => anim != null ? anim.Status is UIAnimStatus.IsShow or UIAnimStatus.IsAnimationShow : SceneObject.ActiveSelf;

    protected override void Awake()
    {
        playGameButton?.OnClick.AddListener(StartGame);
        closeButton?.OnClick.AddListener(Hide);
        for (int i = 0; i < toogles.Count; i++) toogles[i].OnValueChanged.AddListener(_ => CheckIsTutorialDone());
    }

    public void Show()
    {
        if (anim != null) anim.Show();
        else SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (anim != null) anim.Hide();
        else SceneObject.SetActive(false);
    }

    // A screen already paged through keeps its button, or reopening it would strand the player.
    protected override void OnEnable()
    {
        if (playGameButton != null) playGameButton.SceneObject.SetActive(isTutShowCompleted);
        nextButton?.SceneObject.SetActive(!isTutShowCompleted);
    }

    /// Bound to the page toggles: the fourth page shows the play button, for good.
    public void CheckIsTutorialDone()
    {
        if (isTutShowCompleted) return;
        if (toogles.Count <= LastPageToggle || !toogles[LastPageToggle].IsOn) return;
        isTutShowCompleted = true;
        if (playGameButton != null) playGameButton.SceneObject.SetActive(true);
        nextButton?.SceneObject.SetActive(false);
    }

    /// Bound to the play button.
    public void StartGame()
    {
        if (anim != null) anim.Hide();
        else SceneObject.SetActive(false);
        GameStateManager.LoadGame();
    }
}
