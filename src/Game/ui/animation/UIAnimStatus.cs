namespace PosePatrol.Game;

/// Visibility state of an animated UI element.
public enum UIAnimStatus
{
    IsHide = 0,
    IsAnimationShow = 1,
    IsAnimationHide = 2,
    IsShow = 3,
}
