namespace PosePatrol.Engine;

/// Passes another source's input through unchanged and records every frame of it.
public sealed class RecordingInputSource : IInputSource
{
    private readonly IInputSource _inner;
    private int _frame;

    /// Records what <paramref name="inner"/> gives into <paramref name="recording"/>.
    public RecordingInputSource(IInputSource inner, InputRecording recording)
    {
        _inner = inner;
        Recording = recording;
    }

    /// The recording being filled.
    public InputRecording Recording { get; }

    /// Polls the wrapped source and records the frame.
    public void Poll(RawInput input)
    {
        _inner.Poll(input);
        Recording.Append(++_frame, input);
    }
}
