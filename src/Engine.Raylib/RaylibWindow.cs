using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

/// The game window: resizable, keeps running unfocused or minimised, F11 or Alt+Enter for
/// borderless full screen, Escape left to the game. Open and use it on the main thread only.
public sealed class RaylibWindow : IDisposable
{
    private bool _focused = true;
    private long _lastFrameEnd;
    private bool _screenshotPressed;
    // raylib saves its own picture on F12 as screenshotNNN.png in the folder that was current when
    // the window opened, one frame after we see the key: those files are ours to take away.
    private readonly string _raylibShotFolder = Directory.GetCurrentDirectory();
    private readonly List<string> _raylibShots = new();
    private int _raylibShotCount;
    private bool _closed;

    /// Opens the window; throws <see cref="DisplayUnavailableException"/> when there is no display.
    public RaylibWindow(int width, int height, string title, bool fullscreen = false)
    {
        string? problem = DisplayProblem();
        if (problem != null) throw new DisplayUnavailableException(problem);
        ComposeTable.LeaveEmpty();
        RaylibLog.Install();
        // raylib's library is loaded now: the click hook reads its symbols while the window opens.
        MouseButtonHook.FindAhead();
        CollectionsAhead.Start();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (Application.VSyncCount > 0) flags |= ConfigFlags.VSyncHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady()) throw new DisplayUnavailableException("the window could not be opened");
        // After the driver's own start-up (its long-lived blocks, mapped one by one, made opening
        // the window 15-20 ms slower) and before the first texture.
        NativeHeap.MapLargeBlocksAlone();
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(Math.Min(width, 180), Math.Min(height, 320));
        // The window paces frames itself (WaitForNextFrame), so a frame's measured draw is work, not waiting.
        RL.SetTargetFPS(0);
        if (fullscreen) RL.ToggleBorderlessWindowed();
        Log.Info($"[Window] {width}x{height} \"{title}\"{(fullscreen ? " full screen" : "")}");
    }

    /// Raised when the window gains (true) or loses (false) input focus.
    public event Action<bool>? FocusChanged;

    /// True once the player asked to close the window.
    public bool ShouldClose => RL.WindowShouldClose();

    /// Size of the window's drawable area in pixels.
    public (int Width, int Height) Size => (RL.GetRenderWidth(), RL.GetRenderHeight());

    /// Why no window can be opened here, or null when a display is there (Linux checks the variables).
    public static string? DisplayProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return x11 || wayland ? null : "none found (DISPLAY is not set)";
    }

    /// Handles the window's own keys and focus; call once a frame after the frame is shown.
    public void Update()
    {
        RemoveRaylibShots();
        _screenshotPressed = RL.IsKeyPressed(KeyboardKey.F12);
        if (_screenshotPressed)
            _raylibShots.Add(Path.Combine(_raylibShotFolder, $"screenshot{_raylibShotCount++:000}.png"));
        bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        if (RL.IsKeyPressed(KeyboardKey.F11) || (alt && RL.IsKeyPressed(KeyboardKey.Enter))) ToggleFullscreen();
        bool focused = RL.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            FocusChanged?.Invoke(focused);
        }
    }

    /// Waits out the rest of the frame at the game's target rate (-1 or 0: no wait); call once a
    /// frame after the frame is measured.
    public void WaitForNextFrame()
    {
        int fps = Application.TargetFrameRate;
        if (fps > 0 && _lastFrameEnd != 0)
        {
            double left = 1.0 / fps - Stopwatch.GetElapsedTime(_lastFrameEnd).TotalSeconds;
            if (left > 0) RL.WaitTime(left);
        }
        _lastFrameEnd = Stopwatch.GetTimestamp();
    }

    /// Sets the window's icon from a PNG; false (logged) when it cannot be read.
    public unsafe bool SetIcon(string pngPath)
    {
        if (!File.Exists(pngPath)) return false;
        var image = RL.LoadImage(pngPath);
        if (image.Data == null)
        {
            Log.Warning($"[Window] cannot read icon {pngPath}");
            return false;
        }
        RL.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
        RL.SetWindowIcon(image);
        RL.UnloadImage(image);
        return true;
    }

    /// Switches between a window and borderless full screen.
    public void ToggleFullscreen()
    {
        RL.ToggleBorderlessWindowed();
        Log.Info("[Window] full screen toggled");
    }

    /// Whether the screenshot key went down this frame (as of the last <see cref="Update"/>).
    public bool ScreenshotPressed => _screenshotPressed;

    // By the next update raylib has written the picture it takes on F12; only the game's own one stays.
    private void RemoveRaylibShots()
    {
        for (int i = 0; i < _raylibShots.Count; i++)
        {
            try
            {
                File.Delete(_raylibShots[i]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[Window] cannot remove raylib's screenshot {_raylibShots[i]}: {e.Message}");
            }
        }
        _raylibShots.Clear();
    }

    /// Closes the window; release every GPU resource before.
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        RL.CloseWindow();
    }
}
