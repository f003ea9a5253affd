using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class UIMainScreen
{
    public const string QuitTitle = "Leave the patrol?";
    public const string QuitMessage = "Do you want to quit Pose Patrol?";

    // Menu buttons that change the state act only on the main menu, never while a level loads.
    private static bool InIdle => GameStateManager.CurrentState == GameState.Idle && !LoadGameContent.IsPreparing;

    public void Ins_BtnPlayClick()
    {
        if (!InIdle) return;
        GameStateManager.LoadGame();
    }

    public void Ins_BtnShopClick()
    {
        if (!InIdle) return;
        User.isShopTutShowed = true;
        StopCoroutine(_shopHighlight);
        handTut?.SetActive(false);
        GameStateManager.InShop();
    }

    public void Ins_BtnLuckySpinClick()
    {
        if (!InIdle) return;
        StopCoroutine(_luckyHighlight);
        GameStateManager.LuckyWheel();
    }

    public void Ins_BtnRandomGift() => EventDispatcher.instance?.PostEvent(EventID.OnGetRandomGift, null);

    /// The pyramid button opens the level list at its pyramid levels.
    public void Ins_BtnPyramidClick()
    {
        if (!InIdle || levelSelection == null) return;
        levelSelection.Show();
        levelSelection.ScrollToPyramids();
    }

    /// The level list.
    public void Ins_BtnLevelsClick()
    {
        if (!InIdle || levelSelection == null) return;
        levelSelection.Show();
    }

    /// The how-to-play screen.
    public void ShowTut()
    {
        if (!InIdle) return;
        if (tutorialScreen != null) tutorialScreen.Show();
        else tutorialAnim?.Show();
    }

    // Escape on the main menu: close what is open over it, or ask whether to quit.
    protected override void LateUpdate()
    {
        if (!Keyboard.BackPressed || Status != UIAnimStatus.IsShow || GameStateManager.CurrentState != GameState.Idle) return;
        if (PopupMes.Status != UIAnimStatus.IsHide || AdsManager.IsFullScreenShowing) return;
        if (levelSelection is { IsShown: true }) { levelSelection.Hide(); return; }
        if (tutorialScreen is { IsShown: true }) { tutorialScreen.Hide(); return; }
        PopupMes.Show(QuitTitle, QuitMessage, "Quit", Application.Quit, "Cancel", null, true);
    }
}
