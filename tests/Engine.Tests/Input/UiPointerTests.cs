using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class UiPointerTests : InputFixture
{
    private static readonly Vector2 OnButton = new(20, 20);
    private static readonly Vector2 OnWorld = new(300, 500);

    // Whoever claims the pointer (the UI's handler or its hit test), a press there raises no world
    // notification and marks the finger and the pointer as over the UI; a press elsewhere does.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void PressOnUi_KeepsWorldNotificationsQuiet(bool byHandler, bool byHitTest)
    {
        bool OverButton(Vector2 p) => p.X < 100 && p.Y < 100;
        if (byHandler) Input.UiPointerHandler = s => OverButton(s.Position);
        if (byHitTest) Input.UiHitTest = OverButton;

        Script.Down(OnButton);
        Frame();
        var finger = Input.Fingers[0];
        Assert.True(finger.IsOverGui && finger.StartedOverGui && Input.IsPointerOverUi);
        Script.Up();
        Frame(2);
        Assert.Empty(Heard);

        Script.Tap(OnWorld);
        Frame();
        Assert.False(Input.IsPointerOverUi);
        Frame();
        Assert.Equal(new[] { "down 0", "tap 0", "up 0" }, Heard);
    }

    // The UI sees the pointer before the world notifications go out, with the frame's edges.
    [Fact]
    public void UiHandler_RunsBeforeWorldNotifications()
    {
        var order = new List<string>();
        Input.UiPointerHandler = s => { order.Add($"ui pressed={s.Pressed}"); return false; };
        Input.FingerDown += _ => order.Add("world down");

        Script.Down(OnWorld);
        Frame();

        Assert.Equal(new[] { "ui pressed=True", "world down" }, order);
    }

    // A world finger that slides over the UI stays a world finger, and reports being over it.
    [Fact]
    public void WorldFinger_SlidingOntoUi_KeepsItsNotifications()
    {
        Input.UiHitTest = p => p.X < 100;
        Script.Down(OnWorld);
        Frame();
        Script.Move(OnButton);
        Frame();
        Assert.True(Input.Fingers[0].IsOverGui);
        Assert.False(Input.Fingers[0].StartedOverGui);
        Script.Up();
        Frame();

        Assert.Equal(new[] { "down 0", "up 0" }, Heard);
    }
}
