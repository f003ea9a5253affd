namespace PosePatrol.Engine;

/// Facts about the render target the UI is drawn into (pixels, origin top-left).
public static class Screen
{
    // Used when no host is running, so layout code stays total.
    private const int FallbackWidth = 1080;
    private const int FallbackHeight = 1920;

    /// Render-target width in pixels.
    public static int Width => GameHost.Current?.Render.Backend.Width ?? FallbackWidth;

    /// Render-target height in pixels.
    public static int Height => GameHost.Current?.Render.Backend.Height ?? FallbackHeight;

    /// The area not covered by notches or rounded corners; the whole target on the desktop.
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// The screen's orientation; the desktop window is always portrait.
    public static ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    /// How the device is held; the desktop reports portrait.
    public static DeviceOrientation DeviceOrientation => DeviceOrientation.Portrait;

    /// Whether automatic rotation may turn the screen to landscape left (kept as a setting only).
    public static bool AutorotateToLandscapeLeft { get; set; }

    /// Whether automatic rotation may turn the screen to landscape right (kept as a setting only).
    public static bool AutorotateToLandscapeRight { get; set; }
}
