using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The pause panel: resume, or go home (after an interstitial request) back to the player's current level.
public sealed class UIPause : Component
{
    public UIAnimation? anim;
    public Button? resumeButton;
    public Button? homeButton;
    /// The vibration switch.
    public UIVibrate? vibrate;
    /// On while sound effects play: the opposite of the sound switch (on there silences them).
    public Toggle? effectsToggle;

    /// Whether the panel is shown or on its way in.
    public bool IsShown => anim != null
        ? anim.Status is UIAnimStatus.IsShow or UIAnimStatus.IsAnimationShow
        : SceneObject.ActiveSelf;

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
        // A revive used in this level is not carried to the next one.
        var result = GameUIManager.GameOverScreen;
        if (result != null) result.rebornCount = 0;
        GameStateManager.Idle();
    }
}
