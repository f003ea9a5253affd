using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Sizes the play cameras so the start line fills the screen width, and zooms on loss and win.
public sealed class InGameCameraController : Component
{
    /// Seconds of every zoom and pan.
    public const float timeChangeOthorSize = 0.25f;

    /// Where the game camera rests.
    public static readonly Vector3 RestPosition = new(0f, 0f, -10f);

    public Camera? gameCamera;
    public Camera? bgCamera;
    public readonly List<Vector3> listTf = new();

    private readonly StateDelegate _onStateChanged;
    private readonly BusListeners _bus;

    public InGameCameraController()
    {
        _bus = new BusListeners()
            .On(EventID.CamsizeEvent, SetCamSize);
        _onStateChanged = OnStateChanged;
    }

    protected override void OnEnable()
    {
        _bus.Register();
        GameStateManager.OnStateChanged += _onStateChanged;
    }

    protected override void OnDisable()
    {
        GameStateManager.OnStateChanged -= _onStateChanged;
        _bus.Remove();
    }

    /// The orthographic size that shows exactly <paramref name="width"/> world units across a screen.
    public static float SizeForWidth(float width, int screenWidth, int screenHeight)
        => screenWidth <= 0 ? 0f : width * screenHeight / screenWidth * 0.5f;

    /// Payload: the level's two edge points.
    public void SetCamSize(object? obj)
    {
        if (obj is not Vector3[] { Length: >= 2 } points) return;
        listTf.Add(points[0]);
        listTf.Add(points[1]);
        FitLine(points[0], points[1]);
    }

    private void FitLine(Vector3 left, Vector3 right)
    {
        float d = Level.Distance2D(left, right);
        var reference = gameCamera ?? bgCamera;
        if (reference == null) return;
        float size = SizeForWidth(d, reference.PixelWidth, reference.PixelHeight);
        if (gameCamera != null) gameCamera.OrthographicSize = size;
        if (bgCamera != null) bgCamera.OrthographicSize = size;
    }

    private void RefitLastLine()
    {
        int n = listTf.Count;
        if (n < 2) return;
        if (gameCamera != null) Tweens.Kill(gameCamera.SceneObject);
        if (bgCamera != null) Tweens.Kill(bgCamera.SceneObject);
        FitLine(listTf[n - 2], listTf[n - 1]);
    }

    private void OnStateChanged(GameState current, GameState last, object? data)
    {
        switch (current)
        {
            case GameState.GameOver:
                gameCamera?.OrthoSizeTo(9.5f, timeChangeOthorSize);
                bgCamera?.OrthoSizeTo(9.5f, timeChangeOthorSize);
                gameCamera?.Transform.MoveTo(new Vector3(2f, -5.5f, -10f), timeChangeOthorSize);
                break;
            case GameState.Complete:
                gameCamera?.OrthoSizeTo(11f, timeChangeOthorSize);
                break;
            case GameState.RebornContinue:
                // Play goes on in the same level, which posts no new edge points: fit its line
                // again, or the zoomed-out loss view (past the edges of the art) would stay.
                RefitLastLine();
                if (gameCamera != null) gameCamera.Transform.Position = RestPosition;
                break;
            case GameState.Restart:
                if (gameCamera != null) gameCamera.Transform.Position = RestPosition;
                break;
        }
    }
}
