using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A modal message box: title, message, a confirm button and an optional cancel button, each
/// running the caller's action after the box has closed. The back key (Escape) can dismiss it.
public sealed class PopupMes : Component
{
    public UIAnimation? anim;
    public Text? title;
    public Text? message;
    public Button? confirmButton;
    public Text? confirmButtonContent;
    public Button? cancelButton;
    public Text? cancelButtonContent;

    public static PopupMes? instance;
    public static bool CanHideOnHardwareButtonClick = true;

    /// The action to run when the current closing ends.
    public static Action? actionOnHide;

    /// The box's status; hidden when there is no box.
    public static UIAnimStatus Status => Alive(instance) && instance!.anim != null ? instance.anim.Status : UIAnimStatus.IsHide;

    /// Whether the box's animation is running.
    public static bool IsAnimation => Status is UIAnimStatus.IsAnimationShow or UIAnimStatus.IsAnimationHide;

    protected override void Awake()
    {
        if (RemoveIfSecondCopyOf(instance)) return;
        instance = this;
        CanHideOnHardwareButtonClick = true;
        actionOnHide = null;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// Shows the box; an empty <paramref name="cancelButton"/> label hides the cancel button.
    public static void Show(string title, string message, string confirmButton, Action? onConfirm,
        string cancelButton, Action? onCancel, bool canHideOnHardwareButton)
    {
        if (!Alive(instance)) { Log.Error("PopupMes NULL"); return; }
        if (IsAnimation) return;
        instance!.Fill(title, message, confirmButton, onConfirm, cancelButton, onCancel, canHideOnHardwareButton);
        instance.anim?.Show();
    }

    private void Fill(string titleText, string messageText, string confirmText, Action? onConfirm,
        string cancelText, Action? onCancel, bool canHideOnHardwareButton)
    {
        CanHideOnHardwareButtonClick = canHideOnHardwareButton;
        if (title != null) title.Value = titleText ?? "";
        if (message != null) message.Value = messageText ?? "";
        if (confirmButtonContent != null) confirmButtonContent.Value = confirmText ?? "";
        if (confirmButton != null)
        {
            confirmButton.OnClick.RemoveAllListeners();
            confirmButton.OnClick.AddListener(() => { actionOnHide = onConfirm; Hide(); });
        }
        if (cancelButton == null) return;
        if (string.IsNullOrEmpty(cancelText))
        {
            cancelButton.SceneObject.SetActive(false);
            return;
        }
        if (cancelButtonContent != null) cancelButtonContent.Value = cancelText;
        cancelButton.SceneObject.SetActive(true);
        cancelButton.OnClick.RemoveAllListeners();
        cancelButton.OnClick.AddListener(() => { actionOnHide = onCancel; Hide(); });
    }

    /// Closes the box; the stored action runs once the hide animation is complete.
    public static void Hide()
    {
        if (!Alive(instance) || instance!.anim == null) return;
        instance.anim.Hide(RunActionOnHide);
    }

    private static void RunActionOnHide()
    {
        var action = actionOnHide;
        actionOnHide = null;
        action?.Invoke();
    }

    protected override void LateUpdate()
    {
        if (!Keyboard.BackPressed || Status != UIAnimStatus.IsShow || !CanHideOnHardwareButtonClick) return;
        actionOnHide = null;
        Hide();
    }
}
