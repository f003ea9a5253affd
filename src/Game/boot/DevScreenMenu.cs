using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The stand-in main menu of a developer screen start: a backdrop (when no main scene is
/// registered) with buttons that open the lucky wheel and the free gift.
public static class DevScreenMenu
{
    public static SceneObject Build(bool backdrop)
    {
        var canvas = UiBuilder.NewCanvas("DevScreenMenu", 5);
        if (backdrop) UiKit.Image(UiKit.Stretch(canvas.Transform, "Backdrop"), null, new Color(0.86f, 0.82f, 0.95f, 1f));
        var lucky = UiKit.Button(canvas.Transform, "Lucky", "blue", "LUCKY SPIN", new Vector2(0f, 120f), new Vector2(560f, 150f));
        lucky.Button.OnClick.AddListener(() => { if (GameStateManager.CurrentState == GameState.Idle) GameStateManager.LuckyWheel(); });
        var gift = UiKit.Button(canvas.Transform, "Gift", "orange", "FREE GIFT", new Vector2(0f, -80f), new Vector2(560f, 150f));
        gift.Button.OnClick.AddListener(() => EventDispatcher.instance?.PostEvent(EventID.OnGetRandomGift));
        return canvas.SceneObject;
    }
}
