namespace PosePatrol.Desktop;

/// Turns Ctrl+C into a polite stop request for loops without a window.
internal sealed class CtrlC : IDisposable
{
    public CtrlC() => Console.CancelKeyPress += OnCancel;

    public bool Requested { get; private set; }

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        Requested = true;
    }

    public void Dispose() => Console.CancelKeyPress -= OnCancel;
}
