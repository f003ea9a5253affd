namespace PosePatrol.Engine;

/// How the screen is turned.
public enum ScreenOrientation
{
    /// Upright, taller than wide.
    Portrait = 1,
    /// Upside down, taller than wide.
    PortraitUpsideDown = 2,
    /// Turned left, wider than tall.
    LandscapeLeft = 3,
    /// Turned right, wider than tall.
    LandscapeRight = 4,
    /// Turned by the device sensor.
    AutoRotation = 5,
}
