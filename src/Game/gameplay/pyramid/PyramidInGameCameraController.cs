using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Sizes the pyramid scene's camera so that the horizontal distance between two reference points fills the
/// screen width, whatever the screen's aspect.
public sealed class PyramidInGameCameraController : Component
{
    public Camera? gameCamera;
    public Transform?[] list = new Transform?[2];

    protected override void Awake()
    {
        if (gameCamera == null || list.Length < 2 || list[0] == null || list[1] == null) return;
        var a = list[0]!.Position;
        var b = list[1]!.Position;
        float d = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        gameCamera.OrthographicSize = SizeForWidth(d, gameCamera.PixelWidth, gameCamera.PixelHeight);
    }

    /// The orthographic half-height that shows <paramref name="width"/> metres across a screen of the given pixels.
    public static float SizeForWidth(float width, int pixelWidth, int pixelHeight)
        => pixelWidth <= 0 ? width : width * pixelHeight / pixelWidth * 0.5f;
}
