using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class GameUIManager
{
    public const string UpdateTitle = "New version avaiable!";
    public const string UpdateMessage = "We are trying to improve the game quality by updating it regularly.\nPlease update new version for the best experience!";

    private bool _updatePopupOpen;

    /// The update popup. Every answer carries on into the game: "Update" first opens the store
    /// page when it is a configured https address; the back key answers as "Later" does.
    public void ForeUpdate()
    {
        _updatePopupOpen = true;
        PopupMes.Show(UpdateTitle, UpdateMessage, "Update", OnUpdateChosen, "Later", OnLaterChosen, false);
    }

    protected override void LateUpdate()
    {
        if (!_updatePopupOpen || !Keyboard.BackPressed || PopupMes.Status != UIAnimStatus.IsShow) return;
        PopupMes.actionOnHide = OnLaterChosen;
        PopupMes.Hide();
    }

    private void OnUpdateChosen()
    {
        string url = UIManager.shareUrl;
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps) UIManager.OpenUrl(url);
        else Log.Warning("[GameUIManager] no https store page to open: '" + url + "'");
        OnLaterChosen();
    }

    private void OnLaterChosen()
    {
        _updatePopupOpen = false;
        StartupDone = true;
        splashScreen?.Hide();
        if (mainScreen == null)
        {
            GameStateManager.Idle();
            return;
        }
        mainScreen.Show(null, () =>
        {
            AnnounceInteractive();
            GameStateManager.Idle();
        });
    }
}
