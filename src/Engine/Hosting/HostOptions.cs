namespace PosePatrol.Engine;

/// How a host is set up: seed, clock, folders and platform backends.
public sealed record HostOptions
{
    /// Seed of the game's random source.
    public int Seed { get; init; } = 1;

    /// Source of "now"; the machine clock when null.
    public IClock? Clock { get; init; }

    /// Per-app data folder; a fresh temporary folder when null.
    public string? DataPath { get; init; }

    /// The content folder beside the program.
    public static string DefaultContentPath => Path.Combine(AppContext.BaseDirectory, "content");

    /// Folder with the authored content.
    public string ContentPath { get; init; } = DefaultContentPath;

    /// Drawing backend; the headless one when null.
    public IRenderBackend? Renderer { get; init; }

    /// Input source; none (scripted input only) when null.
    public IInputSource? Input { get; init; }

    /// Audio backend; silent when null.
    public IAudioBackend? Audio { get; init; }

    /// Network reachability to report (NotReachable runs offline); the machine's own when null.
    public NetworkReachability? Reachability { get; init; }

    /// Size of the render target in pixels.
    public int ScreenWidth { get; init; } = 540;

    /// Height of the render target in pixels.
    public int ScreenHeight { get; init; } = 960;
}
