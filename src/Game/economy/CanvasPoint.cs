using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Where an object sits in canvas units (origin at the screen centre, y up), the space the
/// coin flights use: a UI object's own canvas position, a world object's through the main camera.
public static class CanvasPoint
{
    public static Vector2 Of(Transform transform)
    {
        if (transform.SceneObject.GetComponent<RectTransform>() is { } rt) return rt.CanvasPosition;
        var camera = Camera.Main;
        if (camera == null) return Vector2.Zero;
        var p = transform.Position;
        var screen = camera.WorldToScreenPoint(new Vector2(p.X, p.Y));
        float scale = Canvas.ComputeScale(Screen.Width, Screen.Height, new Vector2(1080f, 1920f), 0f);
        return new Vector2((screen.X - Screen.Width * 0.5f) / scale, (Screen.Height * 0.5f - screen.Y) / scale);
    }
}
