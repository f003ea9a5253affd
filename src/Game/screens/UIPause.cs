using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The pause panel: resume, or go home (after an interstitial request) back to the player's current level.
public sealed class UIPause : Component
{
    public Button? resumeButton;
    public Button? homeButton;

    private ScreenAnim? _anim;

    private ScreenAnim Anim => _anim ??= new ScreenAnim(SceneObject);

    /// Whether the panel is shown.
    public bool IsShown => Anim.IsShown;

    public void Show() => Anim.Show(null, null);

    public void Hide() => Anim.Hide();

    // Wired on creation, so a screen built hidden answers its buttons the moment it shows.
    protected override void Awake()
    {
        resumeButton?.OnClick.AddListener(resumeButtonOnClick);
        homeButton?.OnClick.AddListener(backButtonOnClick);
    }

    /// Back to play, only while paused.
    public void resumeButtonOnClick()
    {
        if (GameStateManager.CurrentState == GameState.Pause) GameStateManager.Play();
    }

    /// Home, only while paused: the next play is the player's current pose level again.
    public void backButtonOnClick()
    {
        if (GameStateManager.CurrentState != GameState.Pause) return;
        AdsManager.ShowInterstitial(null, "Pause_Home", "default", false);
        var user = DataManager.UserData;
        if (user != null)
        {
            user.selectedLevel = -1;
            if (user.selectedPyramid != -1)
            {
                user.isSpecialLevel = false;
                user.selectedPyramid = -1;
            }
        }
        GameStateManager.Idle();
    }
}
