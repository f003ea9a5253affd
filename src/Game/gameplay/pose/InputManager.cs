using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Re-broadcasts the touch library's tap, press and release notifications, and resets the
/// on-screen stick when the finger lifts.
public sealed class InputManager : Singleton<InputManager>
{
    /// Taps inside this square at the bottom-left corner (pixels) are not passed on.
    public const float CornerPixels = 80f;

    public static event Action? OnTapHandle;
    public static event Action? OnTouchDown;
    public static event Action? OnTouchUp;

    public Image? dragAnchorImg;
    public Image? dragPointImg;
    public float dragDistance = 1.5f;
    public Vector3 director;
    public float speed;

    private Vector2 _stickStart;
    private float _anchorAlpha, _pointAlpha;
    private readonly Action<Finger> _onTap;
    private readonly Action<Finger> _onDown;
    private readonly Action<Finger> _onUp;
    private bool _subscribed;

    public InputManager()
    {
        _onTap = OnFingerTap;
        _onDown = OnFingerDown;
        _onUp = OnFingerUp;
    }

    protected override void OnCreated()
    {
        if (dragAnchorImg != null)
        {
            _stickStart = new Vector2(0f, dragAnchorImg.RectTransform.AnchoredPosition.Y);
            _anchorAlpha = dragAnchorImg.Color.A;
        }
        if (dragPointImg != null) _pointAlpha = dragPointImg.Color.A;
    }

    protected override void Start()
    {
        Application.TargetFrameRate = 60;
        Touch.FingerTap += _onTap;
        Touch.FingerUp += _onUp;
        Touch.FingerDown += _onDown;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            Touch.FingerTap -= _onTap;
            Touch.FingerUp -= _onUp;
            Touch.FingerDown -= _onDown;
        }
        base.OnDestroy();
    }

    /// Alpha the stick images had when created.
    public (float Anchor, float Point) StartAlphas => (_anchorAlpha, _pointAlpha);

    /// Whether a tap at a screen point (pixels, origin top-left) is passed on in this state.
    public static bool PassesTap(GameState state, Vector2 screen, int screenHeight)
    {
        if (state != GameState.Play) return false;
        // The corner is measured from the bottom-left, screen y grows downwards.
        float fromBottom = screenHeight - screen.Y;
        return !(screen.X < CornerPixels && fromBottom < CornerPixels);
    }

    private void OnFingerTap(Finger finger)
    {
        if (PassesTap(GameStateManager.CurrentState, finger.ScreenPosition, GameHost.Require().Input.Height)) OnTapHandle?.Invoke();
    }

    private void OnFingerDown(Finger finger) => OnTouchDown?.Invoke();

    private void OnFingerUp(Finger finger)
    {
        ResetStick(dragAnchorImg);
        ResetStick(dragPointImg);
        director = Vector3.Zero;
        speed = 0f;
        OnTouchUp?.Invoke();
    }

    private void ResetStick(Image? image)
    {
        if (image == null) return;
        image.RectTransform.AnchoredPosition = _stickStart;
        image.Color = image.Color.WithAlpha(0f);
    }
}
