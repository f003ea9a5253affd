using System.Diagnostics;
using System.Globalization;
using PosePatrol.Engine;
using PosePatrol.Engine.Raylib;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// Runs the game: opens the log, builds the host, boots the game, steps frames until done.
public static class DesktopRunner
{
    /// Exit code when there is no display to open a window on.
    public const int NoDisplayExitCode = 2;

    private const string Title = "Pose Patrol";
    private const float FixedFrame = 1f / 60f;

    /// Runs with the given options; the process exit code. Problems that stop the run before
    /// or during start-up are one line on `error`; the log file has the details.
    public static int Run(DesktopOptions options, TextWriter error)
    {
        if (!options.Headless)
        {
            string? problem = RaylibWindow.DisplayProblem();
            if (problem != null) return NoDisplay(problem, error);
        }
        InputRecording? replay;
        try
        {
            replay = InputPlan.LoadReplay(options);
        }
        catch (InputRecordingException e)
        {
            error.WriteLine($"--replay: {e.Message}");
            return 1;
        }
        options = InputPlan.ForReplay(options, replay);
        string? dataDir = DataFolderSetup.Prepare(options.DataDir, error);
        if (dataDir == null) return 1;
        Log.Info($"[Desktop] {Title} {Application.Version} ({(options.Headless ? "headless" : "window")}, seed {options.Seed}), data folder {dataDir}");
        FrameMeter? meter = OpenFrameMeter(options, error);
        if (meter == null) return 1;
        // The catalogues parse on a worker while the window and the host come up.
        ContentPreload.Start(options.ContentPath);
        try
        {
            using (meter)
                return options.Headless ? RunHeadless(options, dataDir, replay, meter) : RunWindowed(options, dataDir, replay, meter, error);
        }
        catch (Exception e) when (ContentProblem.Find(e) is ContentException content)
        {
            // The author needs the file, entry and field; the stack is for the log file.
            error.WriteLine(content.Message);
            Log.WriteToFile(LogLevel.Error, $"[Desktop] content refused: {e}");
            return 1;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The log file is what a player sends with a bug report: the whole story goes there.
            Log.Error($"[Desktop] the game stopped on an error: {e}");
            return 1;
        }
        finally
        {
            Log.CloseFile();
        }
    }

    private static FrameMeter? OpenFrameMeter(DesktopOptions options, TextWriter error)
    {
        try
        {
            return new FrameMeter(options.FrameStats);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"--frame-stats: cannot write '{options.FrameStats}': {e.Message}");
            return null;
        }
    }

    private static int NoDisplay(string reason, TextWriter error)
    {
        error.WriteLine($"{Title} needs a display: {reason}. Run it under xvfb-run, or use --headless.");
        return NoDisplayExitCode;
    }

    private static HostOptions HostOptionsFor(DesktopOptions options, string dataDir, IRenderBackend renderer, InputPlan input, IAudioBackend? audio = null) => new()
    {
        Audio = audio,
        Seed = options.Seed,
        Clock = input.Clock,
        Input = input.Source,
        DataPath = dataDir,
        ContentPath = options.ContentPath,
        Renderer = renderer,
        ScreenWidth = options.Width,
        ScreenHeight = options.Height,
        Reachability = options.Offline ? NetworkReachability.NotReachable : null,
    };

    // With --draw-census the frames are drawn through a census of that frame.
    private static IRenderBackend Counted(DesktopOptions options, IRenderBackend backend)
        => options.DrawCensus is int frame ? new DrawCensus(backend, frame, Log.Info) : backend;

    private static int RunHeadless(DesktopOptions options, string dataDir, InputRecording? replay, FrameMeter meter)
    {
        var input = InputPlan.Create(options, replay, null);
        using var host = GameRun.NewHost(HostOptionsFor(options, dataDir, Counted(options, new HeadlessRenderBackend(options.Width, options.Height)), input));
        GameWiring.Boot(host, options);
        using var stop = new CtrlC();
        int frames = 0;
        var watch = Stopwatch.StartNew();
        while (!Application.IsQuitting && !stop.Requested && !input.ReplayFinished && !(options.FrameLimit is int n && frames >= n))
        {
            host.Step(FixedFrame);
            meter.Measure(host);
            frames++;
        }
        Log.Info($"[Desktop] {frames} headless frames in {watch.Elapsed.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s");
        host.SendQuit();
        if (!input.Finish()) return 1;
        if (options.Screenshot != null)
        {
            Log.Error("[Desktop] --screenshot needs a window; there is no picture in --headless runs");
            return 1;
        }
        return 0;
    }

    private static int RunWindowed(DesktopOptions options, string dataDir, InputRecording? replay, FrameMeter meter, TextWriter error)
    {
        string shots = Path.Combine(dataDir, "screenshots");
        Directory.CreateDirectory(shots);
        // raylib writes its own F12 picture into the working directory: keep it with ours.
        Directory.SetCurrentDirectory(shots);
        if (GameWiring.IsPlainStart(options)) SplashAhead.Start(dataDir, options.Height);
        RaylibWindow window;
        try
        {
            window = new RaylibWindow(options.Width, options.Height, Title, options.Fullscreen);
        }
        catch (DisplayUnavailableException e)
        {
            return NoDisplay(e.Message, error);
        }
        using (window)
        {
            var backend = new RaylibRenderBackend(options.Width, options.Height);
            var input = InputPlan.Create(options, replay, new RaylibInputSource(backend.WindowToTarget));
            using var host = GameRun.NewHost(HostOptionsFor(options, dataDir, Counted(options, backend), input, new RaylibAudioBackend()));
            // Focus travels with the frame's input, so a recorded pause replays too.
            host.Input.FocusChanged += focused => OnFocus(host, focused, options);
            GameWiring.Boot(host, options);
            int code = Loop(options, window, backend, host, input, shots, meter);
            host.SendQuit();
            if (!input.Finish()) code = code == 0 ? 1 : code;
            // host.Dispose (audio, then textures, fonts, target, shaders) runs before the window closes.
            return code;
        }
    }

    private static int Loop(DesktopOptions options, RaylibWindow window, RaylibRenderBackend backend, GameHost host, InputPlan input, string shots, FrameMeter meter)
    {
        int frames = 0;
        var watch = Stopwatch.StartNew();
        double last = 0;
        Task<bool>? pendingShot = null;
        var copyTiming = new WindowCopyTiming();
        while (!window.ShouldClose && !Application.IsQuitting && !input.ReplayFinished && !(options.FrameLimit is int n && frames >= n))
        {
            double now = watch.Elapsed.TotalSeconds;
            float real = (float)Math.Min(now - last, Time.MaxDelta);
            last = now;
            // Unfocused, the world holds still but keeps drawing; fixed-step runs never hold, or replays would drift.
            bool hold = Application.IsPaused && !options.RunUnfocused && !options.FixedStep;
            host.Step(options.FixedStep ? FixedFrame : hold ? 0f : real);
            if (++frames == 1)
            {
                StartupTiming.FirstFrameShown();
                // The icon is not part of the first frame: it goes on after it.
                window.SetIcon(Path.Combine(AppContext.BaseDirectory, "content", "sprites", "app_icon.png"));
            }
            window.Update();
            meter.Measure(host);
            if (copyTiming.AfterFrame(host.LastFrame)) backend.PrepareWindowCopy();
            if (window.ScreenshotPressed) pendingShot = backend.SaveScreenshotInBackground(Path.Combine(shots, ScreenshotName()));
            window.WaitForNextFrame();
        }
        // A screenshot taken just before quitting still gets written.
        pendingShot?.Wait(TimeSpan.FromSeconds(5));
        Log.Info($"[Desktop] {frames} frames in {watch.Elapsed.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s");
        if (options.Screenshot == null) return 0;
        return backend.SaveScreenshot(options.Screenshot) ? 0 : 1;
    }

    private static void OnFocus(GameHost host, bool focused, DesktopOptions options)
    {
        Log.Info($"[Desktop] focus {(focused ? "gained" : "lost")}");
        host.SetFocus(focused);
        if (!options.RunUnfocused) host.SetPaused(!focused);
    }

    private static string ScreenshotName()
        => "pose-patrol-" + Clock.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";
}
