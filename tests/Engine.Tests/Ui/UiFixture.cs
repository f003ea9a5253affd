using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests.Ui;

/// A headless host with a recording backend of a chosen size, and helpers that build UI and
/// drive the pointer. At 1080 × 1920 one canvas unit is one pixel; at 540 × 960 it is half.
public sealed class UiFixture : HostFixture
{
    public UiFixture(int width = 1080, int height = 1920) : this(new RecordingBackend(width, height), new ScriptedInputSource()) { }

    private UiFixture(RecordingBackend backend, ScriptedInputSource input) : base(new HostOptions
    {
        Seed = 7, Clock = new ManualClock(new DateTime(2026, 1, 1)),
        Renderer = backend, Input = input, ScreenWidth = backend.Width, ScreenHeight = backend.Height,
    })
    {
        Backend = backend;
        Input = input;
    }

    public ScriptedInputSource Input { get; }

    public RecordingBackend Backend { get; }

    public EventSystem Events => EventSystem.Current;

    public Canvas NewCanvas(int sortingOrder = 0, string name = "Canvas")
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// A rectangle under a parent, anchored at the parent's centre unless changed.
    public static RectTransform NewRect(Component parent, string name, Vector2 size, Vector2 position = default)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        var rt = obj.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static Image NewImage(Component parent, string name, Vector2 size, Vector2 position = default)
        => NewRect(parent, name, size, position).SceneObject.AddComponent<Image>();

    public static Button NewButton(Component parent, string name, Vector2 size, Vector2 position = default)
    {
        var image = NewImage(parent, name, size, position);
        return image.SceneObject.AddComponent<Button>();
    }

    /// Canvas units (origin at the centre, y up) to render-target pixels on this fixture's screen.
    public Vector2 ToScreen(Vector2 canvasPoint)
    {
        float s = Canvas.ComputeScale(Backend.Width, Backend.Height, new Vector2(1080, 1920), 0);
        return new Vector2(Backend.Width * 0.5f + canvasPoint.X * s, Backend.Height * 0.5f - canvasPoint.Y * s);
    }

    /// One frame with the pointer at a pixel, held or not; true when the UI took the pointer.
    public bool Pointer(Vector2 pixel, bool held, float wheel = 0f)
    {
        if (held && !Host.Input.PointerHeld) Input.Down(pixel);
        else Input.Move(pixel);
        if (!held) Input.Up();
        if (wheel != 0f) Input.Scroll(wheel);
        Frame();
        return Host.Input.IsPointerOverUi;
    }

    /// Press at one pixel, move in steps to another, release there.
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Pointer(from, true);
        for (int i = 1; i <= steps; i++) Pointer(Vector2.Lerp(from, to, i / (float)steps), true);
        Pointer(to, false);
    }

    public void Click(Vector2 pixel)
    {
        Pointer(pixel, true);
        Pointer(pixel, false);
    }

    public void Draw()
    {
        Backend.Clear();
        Canvas.DrawAll(Backend);
    }
}
