using System.Globalization;

namespace PosePatrol.Desktop;

/// The usual starts (no options, or only a data folder, a seed, a frame limit, a screenshot, frame
/// figures or plain switches) read without building the full command line, whose set-up costs about
/// 10 ms before the window opens. It takes only what it is sure of: anything else, a value it would
/// not take, or a repeated option goes to the full command line, which gives the same options or the refusal.
public static class PlainCommandLine
{
    /// The options of `args`, or null when the full command line must read them.
    public static DesktopOptions? TryRead(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (!seen.Add(name)) return null;
            if (IsSwitch(name))
            {
                // A switch can take "true" or "false" after it: that reading is left to the full command line.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                options = WithSwitch(options, name);
                continue;
            }
            if (i + 1 >= args.Count || !IsPlainValue(args[i + 1])) return null;
            if (WithValue(options, name, args[++i]) is not DesktopOptions next) return null;
            options = next;
        }
        return options;
    }

    private static bool IsSwitch(string name) => name is "--headless" or "--offline" or "--run-unfocused" or "--fullscreen";

    private static DesktopOptions WithSwitch(DesktopOptions options, string name) => name switch
    {
        "--headless" => options with { Headless = true },
        "--offline" => options with { Offline = true },
        "--run-unfocused" => options with { RunUnfocused = true },
        _ => options with { Fullscreen = true },
    };

    private static DesktopOptions? WithValue(DesktopOptions options, string name, string value) => name switch
    {
        "--data-dir" => options with { DataDir = DesktopCommandLine.FullPath(value) },
        "--screenshot" => options with { Screenshot = DesktopCommandLine.FullPath(value) },
        "--frame-stats" when DesktopCommandLine.FrameStatsProblem(value) == null => options with { FrameStats = DesktopCommandLine.FullPath(value) },
        "--frames" when Number(value, 1) is int frames => options with { Frames = frames },
        "--seed" when Number(value, int.MinValue) is int seed => options with { Seed = seed },
        _ => null,
    };

    // Options, response files ("@FILE") and directives ("[name]") all look like this: never a plain value.
    private static bool IsPlainValue(string value) => value.Length > 0 && value[0] is not ('-' or '@' or '[');

    private static int? Number(string text, int min)
        => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= min ? value : null;
}
