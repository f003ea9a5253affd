namespace PosePatrol.ContentTools.Levels;

// The world the levels are authored for, in metres, y up. The camera fits the start
// line (8 m) to the screen width, so a 9:16 screen shows about 14.2 m of height.
public static class PlayArea
{
    public const double StartLeft = -4;
    public const double StartRight = 4;
    public const double StartY = -3;
    public const double SlotMinX = -3.6;
    public const double SlotMaxX = 3.6;
    public const double SlotMinY = -1.5;
    public const double SlotMaxY = 4;
    public const double OffsetDistanceCheck = 0.25;

    // Visible half-height for the 8 m start line on a 9:16 screen.
    public const double HalfHeight = (StartRight - StartLeft) * 16.0 / 9.0 * 0.5;

    // The pyramid ground sits at half of the half-height below the centre.
    public const double PyramidFloorY = -HalfHeight * 0.5;

    // Backgrounds cover 9 x 16 m centred on the origin, a little more than the screen.
    public const double BackgroundWidth = 9;
    public const double BackgroundHeight = 16;
    public const int BackgroundPixelsPerUnit = 80;

    // Where the pose backgrounds' floor meets the wall or sky: every slot's feet are below it.
    public const double PoseHorizonY = 3.6;
}
