/*
 * Covers the touch panel at two levels: pointer methods called directly on the component, and
 * scripted mouse input that travels through the UI to a panel on a canvas. In both cases the
 * handlers hang on static events of TouchPanelEventScript, so each test removes its own in a
 * finally block.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class TouchPanelEventScriptTests : FlowFixture
{
    public enum Gesture { PointerDown, BeginDrag, Drag, EndDrag }

    // Each pointer call raises its own process-wide notification, with the position, and no other.
    [Theory]
    [InlineData(Gesture.PointerDown)]
    [InlineData(Gesture.BeginDrag)]
    [InlineData(Gesture.Drag)]
    [InlineData(Gesture.EndDrag)]
    public void PointerCall_RaisesItsNotification(Gesture gesture)
    {
        var panel = new SceneObject("TouchPanel").AddComponent<TouchPanelEventScript>();
        var heard = new List<(Gesture, Vector2)>();
        // Each handler is kept in a local because removal needs the same delegate; a lambda
        // written anew at the -= would not match and would stay subscribed.
        Action<Vector2> down = p => heard.Add((Gesture.PointerDown, p));
        Action<Vector2> begin = p => heard.Add((Gesture.BeginDrag, p));
        Action<Vector2> drag = p => heard.Add((Gesture.Drag, p));
        Action<Vector2> end = p => heard.Add((Gesture.EndDrag, p));
        TouchPanelEventScript.OnPointerDownHandle += down;
        TouchPanelEventScript.OnDragBeginHandle += begin;
        TouchPanelEventScript.OnDragHandle += drag;
        TouchPanelEventScript.OnDragEndHandle += end;
        var position = new Vector2(3, 4);

        // The events are static and outlive the test, so the handlers must come off even when a
        // pointer call throws.
        try
        {
            switch (gesture)
            {
                case Gesture.PointerDown: panel.OnPointerDown(position); break;
                case Gesture.BeginDrag: panel.OnBeginDrag(position); break;
                case Gesture.Drag: panel.OnDrag(position); break;
                default: panel.OnEndDrag(position); break;
            }
        }
        finally
        {
            TouchPanelEventScript.OnPointerDownHandle -= down;
            TouchPanelEventScript.OnDragBeginHandle -= begin;
            TouchPanelEventScript.OnDragHandle -= drag;
            TouchPanelEventScript.OnDragEndHandle -= end;
        }

        // All four handlers write to one list, so this single comparison catches a wrong event, an
        // extra event and a wrong position.
        Assert.Equal([(gesture, position)], heard);
    }

    // A real press on the panel through the UI pointer starts play from Ready; a drag reports begin, moves and end.
    [Fact]
    public void UiPointer_ReachesThePanel()
    {
        AddStateManager();
        // Ready comes before the core manager is added, because a listening core manager moves
        // Ready on to Play at once and the press would then prove nothing.
        GameStateManager.Ready();
        AddCoreManager();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var obj = new SceneObject("TouchPanel");
        obj.Transform.SetParent(canvas.Transform, false);
        // The panel must cover the centre of the screen, where the press lands.
        obj.AddComponent<RectTransform>().SizeDelta = new Vector2(1080, 1920);
        obj.AddComponent<Image>();
        obj.AddComponent<TouchPanelEventScript>();
        var drags = new List<string>();
        Action<Vector2> begin = _ => drags.Add("begin"), drag = _ => drags.Add("drag"), end = _ => drags.Add("end");
        TouchPanelEventScript.OnDragBeginHandle += begin;
        TouchPanelEventScript.OnDragHandle += drag;
        TouchPanelEventScript.OnDragEndHandle += end;
        var centre = new Vector2(Host.Options.ScreenWidth / 2f, Host.Options.ScreenHeight / 2f);

        try
        {
            // Input is picked up by the frame that follows it, so press, move and release each get
            // their own frame.
            Input.Down(centre);
            Frame();
            Assert.Equal(GameState.Play, GameStateManager.CurrentState);
            Input.Move(centre + new Vector2(40, 0));
            Frame();
            Input.Up();
            Frame();
        }
        finally
        {
            TouchPanelEventScript.OnDragBeginHandle -= begin;
            TouchPanelEventScript.OnDragHandle -= drag;
            TouchPanelEventScript.OnDragEndHandle -= end;
        }

        // One move of 40 pixels gives both the begin and one drag; the release gives the end.
        Assert.Equal(["begin", "drag", "end"], drags);
    }
}
