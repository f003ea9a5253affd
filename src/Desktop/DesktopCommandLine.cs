/*
 * Turns the process arguments into a started game or a tool run, and hands back the exit code.
 * `Run` offers them to `PlainCommandLine` first; when that gives null, `RunFull` builds the
 * command tree, parses it and either prints the refusals or invokes the chosen action. The root
 * action copies parsed values into a `DesktopOptions` and calls the `game` delegate, while the
 * subcommands call their own tools instead. `FullPath` and `FrameStatsProblem` serve both readers,
 * so a changed default or check for an option that `PlainCommandLine` also takes must be made
 * there too.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.Runtime.CompilerServices;
using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// The command line: run the game (default), `save dump|check [FILE]`, and `check-png FILE` for CI.
/// A bad option or value is one line on the error stream and exit code 1; help only with `--help`.
/// Options with a value to check are made by `OptionRules`.
public static class DesktopCommandLine
{
    /// Exit code of a refused command line.
    public const int UsageExitCode = 1;

    /// Parses `args` and runs what they ask for; the process exit code. `game` runs the game
    /// (the desktop runner by default), `catalogue` gives the level ranges.
    public static int Run(string[] args, TextWriter output, TextWriter error, Func<DesktopOptions, int>? game = null, ShippedCatalogue? catalogue = null)
    {
        // Filled in before the two routes part, so both start the game through the same delegate
        // and report to the same `error`.
        game ??= options => DesktopRunner.Run(options, error);
        // `--seed 5` ends here with Seed 5, and no arguments at all give the default options.
        // `save dump` is read as a name "save" with the value "dump", which the plain reader
        // doesn't know, so it returns null and the full parser takes over.
        if (PlainCommandLine.TryRead(args) is DesktopOptions plain) return game(plain);
        return RunFull(args, output, error, game, catalogue ?? ShippedCatalogue.Default);
    }

    // Kept out of Run so a plain start never loads the command-line library.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunFull(string[] args, TextWriter output, TextWriter error, Func<DesktopOptions, int> game, ShippedCatalogue catalogue)
    {
        // Parsing runs the checks of `OptionRules` but starts nothing; the game or tool runs in
        // `Invoke` below.
        ParseResult parse = Build(game, catalogue).Parse(args);
        // The library's own error action would print help along with the errors, so a refused
        // parse is answered here and never invoked.
        if (parse.Action is ParseErrorAction)
        {
            foreach (string line in CommandLineProblems.Lines(parse)) error.WriteLine(line);
            return UsageExitCode;
        }
        // The subcommands write to the writers of this configuration, which is how their text
        // reaches the caller's `output` and `error`.
        return parse.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    /// Builds the root command with every option and subcommand.
    public static RootCommand Build(Func<DesktopOptions, int> game, ShippedCatalogue catalogue)
    {
        var dataDir = new Option<string?>("--data-dir") { HelpName = "DIR", Description = "Folder for the save file, settings, log and screenshots" };
        // With the lowest int as minimum and no maximum given, negative seeds pass and a refusal
        // reads "--seed must be a whole number, got 'x'".
        var seed = OptionRules.Number("--seed", "Seed of the game's random source (default 1)", int.MinValue);
        // The range is passed as a method, not a value: the level files are read when `--level` is
        // parsed, so building the tree doesn't need them.
        var level = OptionRules.Number("--level", "Play pose level N (1 is the first) straight away", catalogue.PoseLevels);
        var pyramid = OptionRules.Number("--pyramid", "Play pyramid level N (1 is the first) straight away", catalogue.PyramidLevels);
        var screen = OptionRules.Text("--screen", "NAME", "Open one screen at start: " + string.Join(", ", DevScreens.Names), ScreenProblem);
        var window = OptionRules.Text("--window", "WxH", "Window and picture size WIDTHxHEIGHT (default 540x960)", WindowSize.Problem);
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in borderless full screen" };
        var frames = OptionRules.Number("--frames", "Quit after N frames", 1);
        var screenshot = new Option<string?>("--screenshot") { HelpName = "PATH", Description = "Save the last frame as a PNG at PATH, then quit" };
        var headless = new Option<bool>("--headless") { Description = "No window: fixed 60 Hz steps as fast as possible" };
        var runUnfocused = new Option<bool>("--run-unfocused") { Description = "Keep playing while the window is not focused (default: pause)" };
        var record = new Option<string?>("--record") { HelpName = "FILE", Description = "Record the run's input to FILE" };
        var replay = new Option<string?>("--replay") { HelpName = "FILE", Description = "Replay the input recorded in FILE" };
        var remoteConfig = OptionRules.Text("--remote-config", "URL", "Fetch remote configuration from URL", WebAddressProblem);
        var analyticsUrl = OptionRules.Text("--analytics-url", "URL", "Also post analytics events in batches to URL", WebAddressProblem);
        var frameStats = OptionRules.Text("--frame-stats", "FILE", "Write each frame's update and draw ms, bytes allocated and collections to FILE", FrameStatsProblem);
        var drawCensus = OptionRules.Number("--draw-census", "Log the target pixels frame N fills per texture, and its texture and clip changes", 1);
        var offline = new Option<bool>("--offline") { Description = "Behave as without a network (remote configuration, event sending, ads)" };

        var root = new RootCommand("Pose Patrol: drag the characters onto their slots and strike the pose before time runs out.")
        {
            dataDir, seed, level, pyramid, screen, window, fullscreen, frames, screenshot, headless, runUnfocused, record, replay,
            remoteConfig, analyticsUrl, offline, frameStats, drawCensus,
        };
        root.SetAction(parse =>
        {
            // These stand when `--window` is absent. The result of `TryParse` can be ignored
            // because `WindowSize.Problem` has already checked the text during parsing.
            int width = DesktopOptions.DefaultWidth, height = DesktopOptions.DefaultHeight;
            if (parse.GetValue(window) is string size) WindowSize.TryParse(size, out width, out height);
            // A new option needs three edits: its declaration, its place in the root's list (else
            // the parser calls it unknown) and its line here. `ContentPath` has no option, so it
            // keeps the record's default.
            var options = new DesktopOptions
            {
                DataDir = FullPath(parse.GetValue(dataDir)),
                Seed = parse.GetValue(seed) ?? 1,
                Level = parse.GetValue(level),
                Pyramid = parse.GetValue(pyramid),
                Screen = parse.GetValue(screen),
                Width = width,
                Height = height,
                Fullscreen = parse.GetValue(fullscreen),
                Frames = parse.GetValue(frames),
                Screenshot = FullPath(parse.GetValue(screenshot)),
                Headless = parse.GetValue(headless),
                RunUnfocused = parse.GetValue(runUnfocused),
                Record = FullPath(parse.GetValue(record)),
                Replay = FullPath(parse.GetValue(replay)),
                RemoteConfig = AnalyticsAddresses.Normalize(parse.GetValue(remoteConfig)),
                AnalyticsUrl = AnalyticsAddresses.Normalize(parse.GetValue(analyticsUrl)),
                Offline = parse.GetValue(offline),
                FrameStats = FullPath(parse.GetValue(frameStats)),
                DrawCensus = parse.GetValue(drawCensus),
            };
            return game(options);
        });
        root.Add(SaveCommand());
        root.Add(CheckPngCommand());
        root.Add(MonkeyCommand());
        return root;
    }

    /// <summary>
    /// Null accepts the name; other text completes the refusal line, as in "--screen must be one of
    /// ..., got 'x'".
    /// </summary>
    private static string? ScreenProblem(string name)
        => DevScreens.Exists(name) ? null : "one of " + string.Join(", ", DevScreens.Names);

    // The outside services are reached over http or https only.
    private static string? WebAddressProblem(string text) => AnalyticsAddresses.Normalize(text) == null ? "an http:// or https:// address" : null;

    // The file is made at start; a missing folder or a folder in its place is refused up front.
    internal static string? FrameStatsProblem(string path)
    {
        const string allowed = "a file in an existing folder";
        // The empty path has to be caught first, since `Path.GetFullPath` throws on it. A file
        // that already exists is accepted.
        if (path.Length == 0 || Directory.Exists(path)) return allowed;
        // Made full first so that a bare "stats.csv" resolves to the current folder; its own
        // directory part is empty and would be refused as missing.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        return folder == null || Directory.Exists(folder) ? null : allowed;
    }

    // Paths are fixed before the run changes its working directory.
    internal static string? FullPath(string? path) => string.IsNullOrEmpty(path) ? null : Path.GetFullPath(path);

    private static Command SaveCommand()
    {
        var save = new Command("save", "Inspect the save file");
        // The name is both the word typed and the mode given to `SaveTools.Run`, so renaming one
        // here changes what that method receives.
        foreach (var (name, what) in new[] { ("dump", "Print the save file's contents"), ("check", "Check the save file and report problems") })
        {
            // Each pass makes its own argument, which that pass's action captures. Without FILE
            // the value is null, and `SaveTools.Run` gets that null.
            var file = new Argument<string?>("FILE") { Description = "Save file (default: the one in the data folder)", Arity = ArgumentArity.ZeroOrOne };
            var command = new Command(name, what) { file };
            command.SetAction(parse => SaveTools.Run(name, parse.GetValue(file), parse.InvocationConfiguration.Output, parse.InvocationConfiguration.Error));
            save.Add(command);
        }
        return save;
    }

    /// <summary>
    /// Its `--seed` and `--window` are separate from the root's: here `--window` is a bare switch,
    /// not a size.
    /// </summary>
    private static Command MonkeyCommand()
    {
        var hours = new Option<double>("--hours") { HelpName = "H", Description = "Simulated hours to play", DefaultValueFactory = _ => 8 };
        var seed = new Option<int>("--seed") { HelpName = "N", Description = "Seed of the random player and the game", DefaultValueFactory = _ => 1 };
        var window = new Option<bool>("--window") { Description = "Play in a window (as drawn under the real renderer) and report the process's resident memory" };
        var command = new Command("monkey", "Soak run: a seeded random player through the real game, headless; exit 1 on a fault") { hours, seed, window };
        command.Hidden = true;
        command.SetAction(parse =>
        {
            double h = parse.GetValue(hours);
            // `--hours` isn't made by `OptionRules`, so its range is checked when the command
            // runs: 0 and 1000.5 are refused, 1000 passes.
            if (h is <= 0 or > 1000)
            {
                parse.InvocationConfiguration.Error.WriteLine("--hours must be above 0 and at most 1000");
                return 1;
            }
            var output = parse.InvocationConfiguration.Output;
            return parse.GetValue(window)
                ? WindowedMonkeyRun.Run(h, parse.GetValue(seed), output, parse.InvocationConfiguration.Error)
                : MonkeyRun.Run(h, parse.GetValue(seed), output);
        });
        return command;
    }

    private static Command CheckPngCommand()
    {
        // A string argument has to be given exactly once by default, so a missing FILE is refused
        // in parsing and the action can count on a value.
        var file = new Argument<string>("FILE") { Description = "PNG to check" };
        var command = new Command("check-png", "Exit 0 when a PNG exists and holds more than one colour (CI)") { file };
        // Left out of the help text, yet it still runs when typed.
        command.Hidden = true;
        command.SetAction(parse => PngCheck.Run(parse.GetValue(file)!, parse.InvocationConfiguration.Output));
        return command;
    }
}
