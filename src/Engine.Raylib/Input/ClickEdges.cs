namespace PosePatrol.Engine.Raylib;

/// Turns the button's state at each poll plus the presses and releases counted since the last
/// one into the held state a frame reports, so no press and no release is lost: a click inside
/// one poll is reported held for this frame and up for the next; a release and a new press inside
/// one poll are reported up for this frame (the next frame sees the button held again).
public struct ClickEdges
{
    private bool _reported;
    private bool _releaseNext;

    /// The held state to report this frame.
    public bool Next(bool down, int presses, int releases)
    {
        if (_releaseNext)
        {
            _releaseNext = false;
            down = false;
        }
        else if (!_reported && !down && presses > 0)
        {
            down = true;
            _releaseNext = true;
        }
        else if (_reported && down && releases > 0) down = false;
        _reported = down;
        return down;
    }
}
