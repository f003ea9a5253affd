using PosePatrol.Engine;

namespace PosePatrol.Desktop;

/// When the window copy's one-time cost (about 25 ms in the software driver) may be paid: after a
/// few idle, cheap frames in a row. Idle ones only (next to no update): the start-up's pieces come
/// between cheap frames, and the copy's cost on top of a piece made the longest frame of the start.
public sealed class WindowCopyTiming
{
    private const double QuietFrameMs = 12, QuietUpdateMs = 2;
    private const int QuietFramesBeforeCopy = 3;
    private int _quiet;

    /// Takes the frame just measured; true once, when the next frame should pay the copy's cost.
    public bool AfterFrame(FrameTimes frame)
    {
        if (_quiet >= QuietFramesBeforeCopy) return false;
        _quiet = frame.TotalMs < QuietFrameMs && frame.UpdateMs < QuietUpdateMs ? _quiet + 1 : 0;
        return _quiet == QuietFramesBeforeCopy;
    }
}
