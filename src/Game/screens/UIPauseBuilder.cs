using System.Numerics;
using PosePatrol.Engine;
using static PosePatrol.Game.UiParts;

namespace PosePatrol.Game;

/// Builds the pause panel in code: a dimmed screen that takes every touch, a panel with the
/// title and the resume and home buttons. Built hidden.
public static class UIPauseBuilder
{
    /// Canvas sorting order of the pause panel (above the HUD).
    public const int SortingOrder = 20;

    public static UIPause Build(Transform? parent = null)
    {
        var canvasObj = new SceneObject("Pause Canvas", false);
        if (parent != null) canvasObj.Transform.SetParent(parent, false);
        canvasObj.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var screen = Fill(canvasObj.Transform, "UIPause", false);
        Image(screen, null, HudColors.Dim);
        var pause = screen.SceneObject.AddComponent<UIPause>();
        pause.anim = screen.SceneObject.AddComponent<UIAnimation>();
        var panel = Rect(screen.Transform, "Panel", new Vector2(0.5f), new Vector2(820f, 760f), new Vector2(0f, 40f));
        Image(panel, Ui("panel"), Color.white, sliced: true);
        Label(Rect(panel.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(700f, 140f), new Vector2(0f, -130f)), "PAUSED", 96f, HudColors.Ink);
        pause.resumeButton = WideButton(panel.Transform, "ResumeButton", new Vector2(0f, -10f), "green", "RESUME");
        pause.homeButton = WideButton(panel.Transform, "HomeButton", new Vector2(0f, -200f), "orange", "HOME");
        canvasObj.SetActive(true);
        screen.SceneObject.SetActive(true);
        return pause;
    }
}
