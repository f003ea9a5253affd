namespace PosePatrol.Desktop.Tests;

/// One run of the command line with its streams captured; the game itself is replaced by a
/// stand-in that records the options it was given, unless a test asks for the real runner.
public sealed class CommandLineRun
{
    private CommandLineRun(int code, string output, string error, DesktopOptions? options)
    {
        Code = code;
        Output = output;
        Error = error;
        Options = options;
    }

    public int Code { get; }
    public string Output { get; }
    public string Error { get; }

    /// What the game was started with; null when the command line stopped before it.
    public DesktopOptions? Options { get; }

    /// The error stream's lines.
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// Parses and runs `args` with a stand-in game.
    public static CommandLineRun Parse(params string[] args)
    {
        DesktopOptions? seen = null;
        var output = new StringWriter();
        var error = new StringWriter();
        int code = DesktopCommandLine.Run(args, output, error, options => { seen = options; return 0; });
        return new CommandLineRun(code, output.ToString(), error.ToString(), seen);
    }

    /// Parses and runs `args` with the real desktop runner.
    public static CommandLineRun Real(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = DesktopCommandLine.Run(args, output, error);
        return new CommandLineRun(code, output.ToString(), error.ToString(), null);
    }
}
