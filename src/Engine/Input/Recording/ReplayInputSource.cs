namespace PosePatrol.Engine;

/// Feeds a recording back frame by frame (the first poll is frame 1). Past the last recorded
/// frame it gives an idle frame (nothing held) and reports that the recording has ended.
public sealed class ReplayInputSource : IInputSource
{
    private readonly RawInput _current = new();
    private int _frame;
    private int _next;

    /// Replays <paramref name="recording"/> from its first frame.
    public ReplayInputSource(InputRecording recording) => Recording = recording;

    /// The recording being fed.
    public InputRecording Recording { get; }

    /// Frames fed so far.
    public int Frame => _frame;

    /// Every recorded frame has been fed; the run can stop.
    public bool IsFinished => _frame >= Recording.FrameCount;

    /// Raised once, by the poll that feeds the last recorded frame.
    public event Action? Finished;

    /// Fills the frame from the recording.
    public void Poll(RawInput input)
    {
        _frame++;
        if (_frame > Recording.FrameCount)
        {
            input.Clear();
            input.Pointer = _current.Pointer;
            return;
        }
        while (_next < Recording.ChangeCount && Recording.FrameOf(_next) <= _frame) Recording.Apply(_next++, _current);
        input.CopyFrom(_current);
        if (_frame == Recording.FrameCount) Finished?.Invoke();
    }
}
