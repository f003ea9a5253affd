namespace PosePatrol.Engine;

/// Tweens of a camera's view.
public static class CameraTweens
{
    /// Tweens the orthographic size (half the visible height) to <paramref name="end"/>; dies with the camera.
    public static Tween OrthoSizeTo(this Camera camera, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return Tween.To(() => camera.orthographicSize, v => camera.orthographicSize = v, end, duration).SetTarget(camera);
    }
}
