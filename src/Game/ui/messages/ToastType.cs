namespace PosePatrol.Game;

/// Look of a toast.
public enum ToastType
{
    Loading = 0,
    Notification = 1,
    Error = 2,
    Unlock = 3,
}
