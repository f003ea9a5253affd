namespace PosePatrol.Game;

/// Kind of UI element a screen animation belongs to.
public enum NavigationType
{
    None = 0,
    Screen = 1,
    Menu = 2,
    Popup = 3,
    Toast = 4,
}
