using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class UIGameOver
{
    // Escape is the back key: it presses the screen's own way out (no thanks on an offer, back or
    // home on the result), only once that button shows, so it pays and leaves as a click does.
    // The message popup and a full-screen ad keep their own Escape.
    protected override void Update()
    {
        if (!Keyboard.BackPressed || Status != UIAnimStatus.IsShow || PopupMes.Status != UIAnimStatus.IsHide || AdsManager.IsFullScreenShowing) return;
        BackKeyButton()?.Press();
    }

    private Button? BackKeyButton()
    {
        if (animOffer is { } offer && offer.Status != UIAnimStatus.IsHide) return Showing(noThanksBtn);
        if (IsContinueOpen) return Showing(noThanksButton);
        return Showing(backButton) ?? Showing(homeButton);
    }

    private static Button? Showing(Button? button) => button != null && button.SceneObject.ActiveInHierarchy ? button : null;
}
