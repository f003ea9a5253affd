using PosePatrol.Engine;

namespace PosePatrol.Desktop;

/// What the command line asked the desktop run to do.
public sealed record DesktopOptions
{
    /// Default render-target and window width in pixels.
    public const int DefaultWidth = 540;

    /// Default render-target and window height in pixels.
    public const int DefaultHeight = 960;

    /// Data folder override, or null for the platform's folder.
    public string? DataDir { get; init; }

    /// Seed of the game's random source.
    public int Seed { get; init; } = 1;

    /// Pose level to open at start as players count it (1 is the first), or null for the normal flow.
    public int? Level { get; init; }

    /// Pyramid level to open at start as players count it (1 is the first), or null for the normal flow.
    public int? Pyramid { get; init; }

    /// Developer screen to open at start (a name of `DevScreens`), or null for the normal flow.
    public string? Screen { get; init; }
    /// The content folder (the one next to the game unless a test points elsewhere).
    public string ContentPath { get; init; } = HostOptions.DefaultContentPath;

    /// Window and render-target width.
    public int Width { get; init; } = DefaultWidth;

    /// Window and render-target height.
    public int Height { get; init; } = DefaultHeight;

    /// Start in borderless full screen.
    public bool Fullscreen { get; init; }

    /// Quit after this many frames, or run until closed.
    public int? Frames { get; init; }

    /// Save the last frame here as a PNG, then quit.
    public string? Screenshot { get; init; }

    /// Run without a window at fixed 60 Hz steps, as fast as possible.
    public bool Headless { get; init; }

    /// Keep the game running while the window is not focused (by default it pauses).
    public bool RunUnfocused { get; init; }

    /// Write the run's input to this file.
    public string? Record { get; init; }

    /// Play the input of this file back.
    public string? Replay { get; init; }

    /// Remote-configuration address (already checked), or null for the one in content/config.json.
    public string? RemoteConfig { get; init; }

    /// Address event batches go to (already checked), or null for the one in content/config.json.
    public string? AnalyticsUrl { get; init; }

    /// Write one line of figures per frame to this file, or null.
    public string? FrameStats { get; init; }

    /// Log what frame N draws (see <see cref="Desktop.DrawCensus"/>), or null.
    public int? DrawCensus { get; init; }

    /// Every outside service behaves as without a network.
    public bool Offline { get; init; }

    /// Steps are a fixed 1/60 s (recording, replaying, headless) instead of real time.
    public bool FixedStep => Headless || Record != null || Replay != null;

    /// Frames to run before stopping: --frames, or one frame for a bare --screenshot.
    public int? FrameLimit => Frames ?? (Screenshot != null ? 1 : null);
}
