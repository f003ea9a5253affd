using System.Collections;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Owns the visibility of a screen, popup, menu or toast: shows it with a slide or fade in,
/// hides it with a slide or fade out, keeps a four-state status and plays the same animations
/// on its direct animated children. What it needs from outside goes through the static hooks
/// the screen manager installs.
public partial class UIAnimation : Component
{
    /// In- and out-animation kinds.
    public enum Type
    {
        None = 0,
        SlideIn = 1,
        SlideOut = 2,
        FadeIn = 3,
        FadeOut = 4,
    }

    /// Where a slide starts or ends.
    public enum MovePosition
    {
        ParentPosition = 0,
        LocalPosition = 1,
        TopScreenEdge = 2,
        RightScreenEdge = 3,
        BottomScreenEdge = 4,
        LeftScreenEdge = 5,
    }

    public NavigationType navigation = NavigationType.None;
    public bool dontPlayWithParent;
    public bool hideAtStart = true;
    public bool hideAtEnd = true;
    public bool animationAtStart;
    public UIAnimStatus status = UIAnimStatus.IsHide;
    public Type animationIn = Type.FadeIn;
    public MovePosition startPos = MovePosition.ParentPosition;
    public float timeAnimationIn = 0.25f;
    public float timeDelayIn;
    public readonly UiEvent m_StartEvent = new();
    public readonly UiEvent m_ShowCompletedEvent = new();
    public Type animationOut = Type.FadeOut;
    public MovePosition endPos = MovePosition.ParentPosition;
    public float timeAnimationOut = 0.175f;
    public float timeDelayOut;
    public readonly UiEvent m_HideStartEvent = new();
    public readonly UiEvent m_HideCompletedEvent = new();

    /// One-shot callback for the next completed hide.
    public Action? onHideCompleted;

    public RectTransform? rectTransform;
    public CanvasGroup? canvasGroup;

    /// Real seconds a show waits for another element of its kind to finish opening.
    public const float MaxTurnWait = 2f;

    private Action? _joinedStart, _joinedCompleted;
    private bool _showStarted;

    /// Raised on every status change.
    public event Action<UIAnimStatus>? OnStatusChanged;

    public NavigationType Navigation
    {
        get => navigation;
        set => navigation = value;
    }

    public UIAnimStatus Status
    {
        get => status;
        set
        {
            if (status == value) return;
            status = value;
            OnStatusChanged?.Invoke(value);
        }
    }

    /// True while showing or hiding.
    public bool IsAnimation => status is UIAnimStatus.IsAnimationShow or UIAnimStatus.IsAnimationHide;

    public UiEvent OnStart => m_StartEvent;
    public UiEvent OnShowCompleted => m_ShowCompletedEvent;
    public UiEvent OnHideStart => m_HideStartEvent;
    public UiEvent OnHideCompleted => m_HideCompletedEvent;

    /// The element's rectangle, fetched (or added) when missing.
    public RectTransform GetRectTransform() => rectTransform ??= RectTransform.Of(SceneObject);

    protected override void Start()
    {
        try
        {
            // A show asked for before the first frame must not be undone here.
            if (status == UIAnimStatus.IsHide) SceneObject.SetActive(!hideAtStart);
            if (animationAtStart) Show(null, null, false);
        }
        catch (Exception e)
        {
            Log.Error("[UIAnimation] " + Name + "!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!" + e.Message);
        }
    }

    public void Show() => Show(null, null, false);

    public void Show(bool playback) => Show(null, null, playback);

    public virtual void Show(Action? onStart, Action? onCompleted, bool playback) => Show(onStart, onCompleted, null, playback);

    public virtual void Show(Action? onStart, Action? onCompleted, Action? onHide, bool playback)
    {
        onHideCompleted = onHide;
        RunRoutine(ShowRoutine(playback, onStart, onCompleted));
    }

    public void Hide() => Hide(null);

    public virtual void Hide(Action? onCompleted) => RunRoutine(HideRoutine(onCompleted));

    // A show never gets lost: while another element of its kind is opening it waits its turn,
    // and a second show of this element while it is opening joins the running one (its
    // callbacks run with that show's). An element already shown calls nothing.
    private IEnumerator ShowRoutine(bool playback, Action? onStart, Action? onCompleted)
    {
        double waitedSince = Time.UnscaledTimeSinceStart;
        while (true)
        {
            if (IsDestroyed) yield break;
            if (status == UIAnimStatus.IsAnimationShow)
            {
                JoinShow(onStart, onCompleted);
                yield break;
            }
            bool otherOpening = status != UIAnimStatus.IsAnimationHide && OtherOpening()
                && Time.UnscaledTimeSinceStart - waitedSince < MaxTurnWait;
            if (status != UIAnimStatus.IsAnimationHide && !otherOpening) break;
            yield return null;
        }
        if (status == UIAnimStatus.IsShow) yield break;
        Status = UIAnimStatus.IsAnimationShow;
        _showStarted = false;
        Play(animationIn, playback, onStart, onCompleted, null);
    }

    private bool OtherOpening() => (CheckScreenExist?.Invoke(navigation) ?? false) || (CheckPopupExist?.Invoke(navigation) ?? false);

    private void JoinShow(Action? onStart, Action? onCompleted)
    {
        if (_showStarted) onStart?.Invoke();
        else _joinedStart += onStart;
        _joinedCompleted += onCompleted;
    }

    private void ShowStarted(Action? onStart)
    {
        _showStarted = true;
        onStart?.Invoke();
        var joined = _joinedStart;
        _joinedStart = null;
        joined?.Invoke();
        m_StartEvent.Invoke();
    }

    private IEnumerator HideRoutine(Action? onCompleted)
    {
        while (IsAnimation && !IsDestroyed) yield return null;
        if (status == UIAnimStatus.IsHide || IsDestroyed) yield break;
        Status = UIAnimStatus.IsAnimationHide;
        Play(animationOut, false, null, null, onCompleted);
    }

    /// Anchored position for a slide, as the screen manager computes it, asking the
    /// <see cref="GetUIParent"/> hook when the element has no parent rectangle.
    public Vector2 GetPosition(MovePosition movePosition)
        => UIPositions.Get(GetRectTransform(), (UIManager.Position)movePosition, () => GetUIParent?.Invoke(), startAnchoredPosition2D);
}
