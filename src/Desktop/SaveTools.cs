namespace PosePatrol.Desktop;

/// The `save dump` and `save check` commands.
public static class SaveTools
{
    /// Runs one save command; the exit code of the run.
    public static int Run(string command, string? file)
    {
        // The save inspector arrives with the game's data layer; until then say so plainly.
        Console.Error.WriteLine($"save {command}: not available in this build yet{(file != null ? $" (file: {file})" : "")}");
        return 1;
    }
}
