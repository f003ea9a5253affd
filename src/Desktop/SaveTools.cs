using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// The `save dump` and `save check` commands.
public static class SaveTools
{
    /// Runs one save command on a file (the data folder's save when null); the exit code of the run.
    public static int Run(string command, string? file, TextWriter output, TextWriter error) => command switch
    {
        "dump" => SaveExaminer.Dump(file, output, error),
        "check" => SaveExaminer.Check(file, output),
        _ => throw new ArgumentOutOfRangeException(nameof(command), command, "unknown save command"),
    };
}
