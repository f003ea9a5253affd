namespace PosePatrol.Game;

// The notice toast as the screens and the facade call it: one place that tests can watch.
internal static class ToastSeam
{
    public static Action<string> Notice = UIToast.ShowNotice;
}
