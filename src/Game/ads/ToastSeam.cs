using PosePatrol.Engine;

namespace PosePatrol.Game;

// Stands in for the toast bar until it is part of the game; the screens and the facade call
// only this, so switching to the real toast is one line.
internal static class ToastSeam
{
    public static Action<string> Notice = text => Log.Info("[UIToast] " + text);
}
