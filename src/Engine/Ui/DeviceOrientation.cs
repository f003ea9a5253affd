namespace PosePatrol.Engine;

/// How the device is held, as its sensor reports it.
public enum DeviceOrientation
{
    /// Nothing reported.
    Unknown = 0,
    /// Upright.
    Portrait = 1,
    /// Upside down.
    PortraitUpsideDown = 2,
    /// Turned left.
    LandscapeLeft = 3,
    /// Turned right.
    LandscapeRight = 4,
    /// Lying flat, screen up.
    FaceUp = 5,
    /// Lying flat, screen down.
    FaceDown = 6,
}
