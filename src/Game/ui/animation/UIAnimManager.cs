using System.Collections;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Records the UI root and the safe-area transform (the advertising banner area hangs from
/// <see cref="RootRectTransform"/>).
public sealed class UIAnimManager : Component
{
    public static UIAnimManager? instance;

    public Transform? RootTransform;
    public RectTransform? RootRectTransform;
    public Transform? SafeAreaTransform;
    public readonly List<UIAnimation> ScreenList = new();
    public readonly List<UIAnimation> PopupList = new();
    public static Vector2 startAnchoredPosition2D = Vector2.Zero;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this) Destroy(instance!.SceneObject);
        instance = this;
        RootTransform ??= Transform;
        RootRectTransform ??= RectTransform.Of(SceneObject);
        // The first transform on the root or below it is the root's own.
        SafeAreaTransform = RootTransform;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// Runs a timed routine on the instance, when there is one.
    public static void StartRoutine(IEnumerator routine)
    {
        if (Alive(instance) && instance!.IsActiveAndEnabled) instance.StartCoroutine(routine);
    }
}
