using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class GestureTests : InputFixture
{
    // World = pixels / 100 with y up, like a camera showing 5.4 x 9.6 units.
    private static readonly IScreenToWorld Camera = new ScreenToWorld(p => new Vector3(p.X / 100f, -p.Y / 100f, p.Z));

    private (SceneObject obj, SelectByFinger select, List<string> events) MakeDraggable(Vector2 pixelCentre)
    {
        var obj = new SceneObject("Piece");
        obj.Transform.Position = Camera.ScreenToWorldPoint(new Vector3(pixelCentre, 0)) + new Vector3(0, 0, 2);
        var select = obj.AddComponent<SelectByFinger>();
        select.HitTest = f => Vector2.Distance(f.ScreenPosition, pixelCentre) < 30;
        var events = new List<string>();
        select.OnSelected += f => events.Add($"selected {f.Index}");
        select.OnDeselected += f => events.Add($"deselected {f?.Index}");
        obj.AddComponent<DragTranslate>().Camera = Camera;
        return (obj, select, events);
    }

    // Dragging a selected object moves it by the finger's world movement, keeping its depth.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, 0f)]
    [InlineData(-120f, 80f)]
    public void Drag_MovesObjectByFingerWorldDelta(float dx, float dy)
    {
        var (obj, _, _) = MakeDraggable(new Vector2(200, 300));
        var start = obj.Transform.Position;

        Press(new Vector2(205, 300), 10, new Vector2(205 + dx, 300 + dy));

        var expected = start + new Vector3(dx / 100f, -dy / 100f, 0);
        Assert.Equal(expected.X, obj.Transform.Position.X, 1e-4f);
        Assert.Equal(expected.Y, obj.Transform.Position.Y, 1e-4f);
        Assert.Equal(2f, obj.Transform.Position.Z);
    }

    // A press that misses the object neither selects nor moves it.
    [Fact]
    public void PressOffObject_NeitherSelectsNorMoves()
    {
        var (obj, select, events) = MakeDraggable(new Vector2(200, 300));
        var start = obj.Transform.Position;

        Press(new Vector2(400, 700), 5, new Vector2(300, 600));

        Assert.Empty(events);
        Assert.False(select.IsSelected);
        Assert.Equal(start, obj.Transform.Position);
    }

    // Selection lasts from the finger going down on the object until that finger lifts.
    [Fact]
    public void Selection_LastsWhileItsFingerIsDown()
    {
        var (_, select, events) = MakeDraggable(new Vector2(200, 300));
        Script.Down(new Vector2(200, 300));
        Frame(3);
        Assert.True(select.IsSelected);

        Script.Up();
        Frame();

        Assert.False(select.IsSelected);
        Assert.Equal(new[] { "selected 0", "deselected 0" }, events);
    }

    // Switching the components off ends the selection at once and stops the drag; on again, they work.
    [Fact]
    public void DisabledGestures_DeselectAndStopMoving()
    {
        var (obj, select, events) = MakeDraggable(new Vector2(200, 300));
        var drag = obj.GetComponent<DragTranslate>()!;
        Script.Down(new Vector2(200, 300));
        Frame();

        select.Enabled = false;
        drag.Enabled = false;
        var held = obj.Transform.Position;
        Script.Move(new Vector2(260, 300));
        Frame();
        Assert.Equal(held, obj.Transform.Position);
        Assert.Equal(new[] { "selected 0", "deselected 0" }, events);

        Script.Up();
        Frame();
        select.Enabled = true;
        drag.Enabled = true;
        Press(new Vector2(260, 300) - new Vector2(60, 0), 4, new Vector2(300, 300));
        Assert.Equal(held.X + 1f, obj.Transform.Position.X, 1e-4f);
    }

    // A press that starts on the UI never selects the object underneath.
    [Fact]
    public void PressOnUi_DoesNotSelect()
    {
        var (_, select, events) = MakeDraggable(new Vector2(200, 300));
        Input.UiHitTest = _ => true;

        Script.Down(new Vector2(200, 300));
        Frame();

        Assert.False(select.IsSelected);
        Assert.Empty(events);
    }

    // Without a camera of its own the drag uses the input system's world camera.
    [Fact]
    public void Drag_FallsBackToWorldCamera()
    {
        var (obj, _, _) = MakeDraggable(new Vector2(200, 300));
        obj.GetComponent<DragTranslate>()!.Camera = null;
        Touch.WorldCamera = Camera;
        var start = obj.Transform.Position;

        Press(new Vector2(200, 300), 5, new Vector2(250, 300));

        Assert.Equal(start.X + 0.5f, obj.Transform.Position.X, 1e-4f);
    }

    // With no camera named anywhere the drag goes through the main camera: 100 px per unit at size 4.8 on 960 px.
    [Fact]
    public void Drag_FallsBackToMainCamera()
    {
        var cameraObject = new SceneObject("camera") { Tag = PosePatrol.Engine.Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(1, 1, -10);
        cameraObject.AddComponent<PosePatrol.Engine.Camera>().OrthographicSize = 4.8f;
        var (obj, _, _) = MakeDraggable(new Vector2(200, 300));
        obj.GetComponent<DragTranslate>()!.Camera = null;
        var start = obj.Transform.Position;

        Press(new Vector2(200, 300), 5, new Vector2(250, 220));

        Assert.Equal(start.X + 0.5f, obj.Transform.Position.X, 1e-4f);
        Assert.Equal(start.Y + 0.8f, obj.Transform.Position.Y, 1e-4f);
    }
}
