namespace PosePatrol.Game;

/// Step of an in-app purchase, as sent in purchase events.
public enum IAPEvent
{
    Show = 0,
    Click = 1,
    Success = 2,
    Failed = 3,
}
