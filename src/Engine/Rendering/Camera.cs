using System.Numerics;

namespace PosePatrol.Engine;

/// An orthographic camera: shows the world around its object's position on the whole render target
/// (its rotation is not applied). Hand it to input as the screen-to-world conversion.
public sealed class Camera : Component, IScreenToWorld
{
    /// Tag that marks the main camera.
    public const string MainCameraTag = "MainCamera";

    internal int Sequence;

    /// Half the visible height in world units.
    public float OrthographicSize { get; set; } = 5f;

    /// Cameras draw in increasing depth; the lowest clears the frame.
    public float Depth { get; set; }

    /// Colour the frame is cleared to when this camera draws first.
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// Layers (bit per layer) whose renderers this camera draws.
    public int CullingMask { get; set; } = -1;

    /// Always true: the engine is 2-D.
    public bool Orthographic => true;

    /// Width of the render target in pixels.
    public int PixelWidth => Render?.Backend.Width ?? 0;

    /// Height of the render target in pixels.
    public int PixelHeight => Render?.Backend.Height ?? 0;

    /// Width over height of the render target.
    public float Aspect => PixelHeight > 0 ? (float)PixelWidth / PixelHeight : 1f;

    /// The enabled camera tagged "MainCamera", or else the first enabled camera; null when there is none.
    public static Camera? Main => GameHost.Current?.Render.MainCamera;

    /// Every enabled camera, in the order they were enabled.
    public static IReadOnlyList<Camera> AllCameras => GameHost.Current?.Render.Cameras ?? Array.Empty<Camera>();

    private RenderSystem? Render => GameHost.Current?.Render;

    /// This frame's world/pixel mapping.
    public CameraView View
    {
        get
        {
            var p = Transform.Position;
            return new CameraView(new Vector2(p.X, p.Y), OrthographicSize, PixelWidth, PixelHeight);
        }
    }

    /// Target pixel (y down) to world point; z is the camera's z plus the given z.
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var w = View.PixelToWorld(new Vector2(screen.X, screen.Y));
        return new Vector3(w, Transform.Position.Z + screen.Z);
    }

    /// Target pixel (y down) to world point.
    public Vector2 ScreenToWorldPoint(Vector2 screen) => View.PixelToWorld(screen);

    /// World point to target pixel (y down); z is the distance in front of the camera.
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = View.WorldToPixel(new Vector2(world.X, world.Y));
        return new Vector3(s, world.Z - Transform.Position.Z);
    }

    /// World point to target pixel (y down).
    public Vector2 WorldToScreenPoint(Vector2 world) => View.WorldToPixel(world);

    /// Whether the camera draws renderers on a layer.
    public bool SeesLayer(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    protected internal override void OnEnable() => GameHost.Require().Render.Add(this);

    protected internal override void OnDisable() => GameHost.Current?.Render.Remove(this);
}
