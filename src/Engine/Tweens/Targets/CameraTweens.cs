namespace PosePatrol.Engine;

/// Camera tweens. The target is the camera, so <c>Tweens.Kill(camera)</c> and destroying its object end them.
public static class CameraTweens
{
    /// Changes the orthographic size (half the visible height, world units) to <paramref name="end"/>.
    public static Tween OrthoSizeTo(this Camera camera, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return Tween.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, end, duration).SetTarget(camera);
    }
}
