using System.Collections;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A short message bar that slides in, stays a few seconds and slides out by itself. A newer
/// message cross-fades the text of the one on screen instead of stacking. All operations are
/// static and reach the one instance; without one they log and drop the message.
public sealed partial class UIToast : Component
{
    private const string NoInstance = "[UIToast]  instance NULL";
    private const float SlideSeconds = 0.125f;
    private const float SlideDelay = 0.05f;
    private const float FadeSeconds = 0.15f;

    public RectTransform? mainTransform;
    public RectTransform? contentTransform;
    public RectTransform? contentStartPos;
    public CanvasGroup? contents;
    public HorizontalLayoutGroup? horizontalLayoutGroup;
    public Button? closeButton;
    public Text? message;
    public SceneObject? deActive;
    public Image? iconImage;
    public Sprite? iconLoading;
    public Sprite? iconNotification;
    public Sprite? iconError;
    public Sprite? iconUnlock;
    public Sprite? iconTip;
    public string soundNotification = "";
    public string soundError = "";
    public string soundUnlock = "";

    public static UIToast? instance;
    public static ToastType toastType;
    public static float elapsedTime;

    /// State of the bar: hidden, sliding in or shown (sliding out counts as shown).
    public static UIAnimStatus Status { get; private set; } = UIAnimStatus.IsHide;

    public static Sprite? IconTip => instance?.iconTip;
    public static Sprite? IconNotification => instance?.iconNotification;
    public static Sprite? IconError => instance?.iconError;
    public static Sprite? IconUnlock => instance?.iconUnlock;

    private RoutineHandle? _autoHide;
    private bool _leaving;

    protected override void Awake()
    {
        if (RemoveIfSecondCopyOf(instance)) return;
        instance = this;
        Status = UIAnimStatus.IsHide;
        elapsedTime = 0f;
    }

    protected override void Start()
    {
        if (closeButton != null)
        {
            closeButton.OnClick.RemoveAllListeners();
            closeButton.OnClick.AddListener(() => Hide(true));
        }
        if (mainTransform != null) mainTransform.AnchoredPosition = UIAnimation.startAnchoredPosition2D;
        // A toast asked for before the first frame stays up.
        if (Status != UIAnimStatus.IsHide) return;
        deActive?.SetActive(false);
        contentTransform?.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        Status = UIAnimStatus.IsHide;
    }

    public static void ShowNotice(string mes) => Show(mes, ToastType.Notification, 3f, null, "");

    public static void ShowError(string mes) => Show(mes, ToastType.Error, 5f, null, "");

    public static void ShowUnlock(string mes, Sprite? sprite) => Show(mes, ToastType.Unlock, 5f, sprite, "");

    public static void ShowLoading(string mes, float timeAutoHide, Sprite? icon) => Show(mes, ToastType.Loading, timeAutoHide, icon, "");

    public static void Show(string mes, Sprite? icon, ToastType type, float timeAutoHide) => Show(mes, type, timeAutoHide, icon, "");

    /// A notification for 3 s.
    public void Show(string mes) => Show(mes, ToastType.Notification, 3f, null, "");

    /// Ends the toast: it slides out on the next frame.
    public static void Hide(bool active)
    {
        if (!Alive(instance)) { Log.Warning(NoInstance); return; }
        elapsedTime = 0f;
    }

    /// Ends a loading toast still on screen (its overlay takes every tap); other toasts stay.
    public static void EndLoading()
    {
        if (toastType == ToastType.Loading && Status != UIAnimStatus.IsHide) Hide(true);
    }

    /// Ends the toast unless it is a loading toast (the close button ends those too).
    public void Close()
    {
        if (toastType != ToastType.Loading) Hide(true);
    }

    private static void Show(string mes, ToastType type, float timeAutoHide, Sprite? icon, string soundEffect)
    {
        if (!Alive(instance)) { Log.Warning(NoInstance); return; }
        instance!.Present(mes ?? "", type, timeAutoHide, icon, soundEffect);
    }

    private void Present(string mes, ToastType type, float timeAutoHide, Sprite? icon, string soundEffect)
    {
        toastType = type;
        elapsedTime = timeAutoHide;
        soundEffect = ApplyIcon(type, icon, soundEffect);
        if (!string.IsNullOrEmpty(soundEffect)) UISound.TryPlay(soundEffect);
        if (_leaving) AbortLeave();
        string text = mes.Trim();
        if (Status == UIAnimStatus.IsShow && message != null && message.Value == text) return;
        if (_autoHide != null) { StopCoroutine(_autoHide); _autoHide = null; }
        if (Status != UIAnimStatus.IsHide) CrossFade(text);
        else SlideIn(text);
        _autoHide = StartCoroutine(AutoHide());
        deActive?.SetActive(type == ToastType.Loading);
    }

    private string ApplyIcon(ToastType type, Sprite? icon, string soundEffect)
    {
        if (icon != null)
        {
            if (iconImage != null) iconImage.Sprite = icon;
            return soundEffect;
        }
        var (fallback, sound) = type switch
        {
            ToastType.Loading => (iconLoading, ""),
            ToastType.Notification => (iconNotification, soundNotification),
            ToastType.Error => (iconError, soundError),
            _ => (iconUnlock, soundUnlock),
        };
        if (fallback != null && iconImage != null) iconImage.Sprite = fallback;
        return string.IsNullOrEmpty(sound) ? soundEffect : sound;
    }
}
