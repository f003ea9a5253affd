using System.CommandLine;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// The command line: run the game (default), `save dump|check [FILE]`, and `check-png FILE` for CI.
public static class DesktopCommandLine
{
    /// Builds the root command with every option and subcommand.
    public static RootCommand Build()
    {
        var dataDir = new Option<string?>("--data-dir") { HelpName = "DIR", Description = "Folder for the save file, settings, log and screenshots" };
        var seed = new Option<int>("--seed") { HelpName = "N", Description = "Seed of the game's random source", DefaultValueFactory = _ => 1 };
        var level = new Option<int?>("--level") { HelpName = "N", Description = "Open level N at start" };
        var pyramid = new Option<int?>("--pyramid") { HelpName = "N", Description = "Open pyramid N at start" };
        var window = new Option<string?>("--window") { HelpName = "WxH", Description = "Window and picture size WIDTHxHEIGHT (default 540x960)" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in borderless full screen" };
        var frames = new Option<int?>("--frames") { HelpName = "N", Description = "Quit after N frames" };
        var screenshot = new Option<string?>("--screenshot") { HelpName = "PATH", Description = "Save the last frame as a PNG at PATH, then quit" };
        var headless = new Option<bool>("--headless") { Description = "No window: fixed 60 Hz steps as fast as possible" };
        var runUnfocused = new Option<bool>("--run-unfocused") { Description = "Keep playing while the window is not focused (default: pause)" };
        var record = new Option<string?>("--record") { HelpName = "FILE", Description = "Record the run's input to FILE" };
        var replay = new Option<string?>("--replay") { HelpName = "FILE", Description = "Replay the input recorded in FILE" };
        var remoteConfig = new Option<string?>("--remote-config") { HelpName = "URL", Description = "Fetch remote configuration from URL (http or https)" };
        var analyticsUrl = new Option<string?>("--analytics-url") { HelpName = "URL", Description = "Also post analytics events in batches to URL (http or https)" };
        var offline = new Option<bool>("--offline") { Description = "Behave as without a network (remote configuration, event sending, ads)" };

        var root = new RootCommand("Pose Patrol: drag the characters onto their slots and strike the pose before time runs out.")
        {
            dataDir, seed, level, pyramid, window, fullscreen, frames, screenshot, headless, runUnfocused, record, replay,
            remoteConfig, analyticsUrl, offline,
        };
        root.SetAction(parse =>
        {
            int width = DesktopOptions.DefaultWidth, height = DesktopOptions.DefaultHeight;
            string? size = parse.GetValue(window);
            if (size != null && !WindowSize.TryParse(size, out width, out height))
            {
                Console.Error.WriteLine($"--window expects WIDTHxHEIGHT (each {WindowSize.Min}-{WindowSize.Max}), got '{size}'");
                return 1;
            }
            int? frameCount = parse.GetValue(frames);
            if (frameCount is < 1)
            {
                Console.Error.WriteLine("--frames expects a positive number");
                return 1;
            }
            if (!TryAddress(parse.GetValue(remoteConfig), "--remote-config", out string? remoteConfigUrl)
                || !TryAddress(parse.GetValue(analyticsUrl), "--analytics-url", out string? eventsUrl))
                return 1;
            var options = new DesktopOptions
            {
                DataDir = FullPath(parse.GetValue(dataDir)),
                Seed = parse.GetValue(seed),
                Level = parse.GetValue(level),
                Pyramid = parse.GetValue(pyramid),
                Width = width,
                Height = height,
                Fullscreen = parse.GetValue(fullscreen),
                Frames = frameCount,
                Screenshot = FullPath(parse.GetValue(screenshot)),
                Headless = parse.GetValue(headless),
                RunUnfocused = parse.GetValue(runUnfocused),
                Record = FullPath(parse.GetValue(record)),
                Replay = FullPath(parse.GetValue(replay)),
                RemoteConfig = remoteConfigUrl,
                AnalyticsUrl = eventsUrl,
                Offline = parse.GetValue(offline),
            };
            return DesktopRunner.Run(options);
        });
        root.Add(SaveCommand());
        root.Add(CheckPngCommand());
        return root;
    }

    // An address must be an absolute http or https one; anything else gets one line and exit code 1.
    private static bool TryAddress(string? text, string option, out string? url)
    {
        url = null;
        if (text == null) return true;
        url = AnalyticsAddresses.Normalize(text);
        if (url != null) return true;
        Console.Error.WriteLine($"{option} expects an http:// or https:// address, got '{text}'");
        return false;
    }

    // Paths are fixed before the run changes its working directory.
    private static string? FullPath(string? path) => string.IsNullOrEmpty(path) ? null : Path.GetFullPath(path);

    private static Command SaveCommand()
    {
        var save = new Command("save", "Inspect the save file");
        foreach (var (name, what) in new[] { ("dump", "Print the save file's contents"), ("check", "Check the save file and report problems") })
        {
            var file = new Argument<string?>("FILE") { Description = "Save file (default: the one in the data folder)", Arity = ArgumentArity.ZeroOrOne };
            var command = new Command(name, what) { file };
            command.SetAction(parse => SaveTools.Run(name, parse.GetValue(file)));
            save.Add(command);
        }
        return save;
    }

    private static Command CheckPngCommand()
    {
        var file = new Argument<string>("FILE") { Description = "PNG to check" };
        var command = new Command("check-png", "Exit 0 when a PNG exists and holds more than one colour (CI)") { file };
        command.Hidden = true;
        command.SetAction(parse => PngCheck.Run(parse.GetValue(file)!, Console.Out));
        return command;
    }
}
