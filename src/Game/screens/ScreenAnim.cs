using PosePatrol.Engine;

namespace PosePatrol.Game;

// Stands in for the screen show/hide animation until it is part of the game: shows and hides
// at once and runs the start and completion steps in order.
internal sealed class ScreenAnim
{
    private readonly SceneObject _screen;

    public ScreenAnim(SceneObject screen) => _screen = screen;

    public bool IsShown => _screen.ActiveSelf;

    public void Show(Action? onStart, Action? onCompleted)
    {
        _screen.SetActive(true);
        onStart?.Invoke();
        onCompleted?.Invoke();
    }

    public void Hide() => _screen.SetActive(false);
}
