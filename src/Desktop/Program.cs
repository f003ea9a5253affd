/*
 * Passes the arguments and console streams to DesktopCommandLine.Run, returning its exit code.
 */
namespace PosePatrol.Desktop;

/// The desktop executable.
public static class Program
{
    [STAThread]
    public static int Main(string[] args) => DesktopCommandLine.Run(args, Console.Out, Console.Error);
}
