using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

/// A headless host drawing into a recording backend of a chosen size, with a main camera
/// at the origin (100 pixels per unit at 960 pixels high).
public sealed class RenderFixture : HostFixture
{
    public RenderFixture(int width = 540, int height = 960, float orthographicSize = 4.8f)
        : this(new RecordingRenderBackend(width, height), orthographicSize) { }

    private RenderFixture(RecordingRenderBackend backend, float orthographicSize) : base(new HostOptions
    {
        Seed = 7, Clock = new ManualClock(new DateTime(2026, 1, 1)),
        Renderer = backend, ScreenWidth = backend.Width, ScreenHeight = backend.Height,
    })
    {
        Backend = backend;
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera = cam.AddComponent<Camera>();
        Camera.OrthographicSize = orthographicSize;
    }

    public RecordingRenderBackend Backend { get; }
    public Camera Camera { get; }

    /// A 64 x 64 texture sprite with a 16-pixel border, centre pivot, 100 pixels per unit.
    public Sprite Square(float ppu = 100f, Vector4? border = null, Vector2? pivot = null)
    {
        var texture = Backend.CreateTexture(64, 64, new byte[64 * 64 * 4]);
        return Sprite.Create(texture, new Rect(0, 0, 64, 64), pivot ?? new Vector2(0.5f, 0.5f), ppu, border ?? new Vector4(16));
    }

    public SpriteRenderer Renderer(Sprite sprite, float x = 0, float y = 0, int order = 0, string name = "sprite")
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }
}
