using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class UIManager
{
    /// Installs the hooks through which every screen animation reaches the manager.
    public void InitUIAnimation()
    {
        UIAnimation.startAnchoredPosition2D = startAnchoredPosition2D;
        // An inactive manager cannot run routines: the element's routine then runs elsewhere rather than never.
        UIAnimation.StartRoutine = routine => { if (StartTimedRoutine(routine) == null) UIRoutineRunner.Run(routine); };
        UIAnimation.CheckScreenExist = navigation => AnyOpening(listScreen, navigation);
        UIAnimation.CheckPopupExist = navigation => AnyOpening(listPopup, navigation);
        UIAnimation.AddNewScreen = screen =>
        {
            listScreen ??= new List<UIAnimation>();
            if (!listScreen.Contains(screen)) listScreen.Add(screen);
            CurScreen = screen;
        };
        UIAnimation.AddNewPopup = popup =>
        {
            listPopup ??= new List<UIAnimation>();
            if (!listPopup.Contains(popup)) listPopup.Add(popup);
            CurPopup = popup;
        };
        UIAnimation.SlideAnim = UIAnimationTweens.Slide;
        UIAnimation.FadeCanvasAnim = UIAnimationTweens.FadeCanvas;
        UIAnimation.FadeImageAnim = UIAnimationTweens.FadeImage;
        UIAnimation.SoundPlay = SoundPlay;
    }

    // The game's sound player when it is there; otherwise only the log line.
    private static void SoundPlay(string name)
    {
        if (!UISound.TryPlay(name)) Log.Warning("Play sound '" + name + "'");
    }

    private static bool AnyOpening(List<UIAnimation>? list, NavigationType navigation)
    {
        if (list == null) return false;
        for (int i = 0; i < list.Count; i++)
            if (list[i].navigation == navigation && list[i].Status == UIAnimStatus.IsAnimationShow && !list[i].IsDestroyed) return true;
        return false;
    }

    /// Hides every registered popup, then every registered screen, and calls
    /// <paramref name="actionOnDone"/> at once, without waiting for the animations.
    public static void ResetAllUIAnimaion(Action? actionOnDone)
    {
        if (listPopup != null) foreach (var popup in listPopup.ToArray()) popup.Hide();
        if (listScreen != null) foreach (var screen in listScreen.ToArray()) screen.Hide();
        actionOnDone?.Invoke();
    }

    /// Anchored position for a slide of <paramref name="rectTransform"/>.
    public static Vector2 GetPosition(RectTransform rectTransform, Position position)
        => UIPositions.Get(rectTransform, position, () => instance?.uiContainer, startAnchoredPosition2D);
}
