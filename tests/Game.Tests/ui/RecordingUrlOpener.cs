namespace PosePatrol.Game.Tests.Ui;

/// Records the addresses handed to the system instead of starting a process; can fail like a missing opener.
public sealed class RecordingUrlOpener : IUrlOpener
{
    public readonly List<string> Opened = new();

    public Exception? Failure { get; init; }

    public void Open(string address)
    {
        if (Failure != null) throw Failure;
        Opened.Add(address);
    }
}
