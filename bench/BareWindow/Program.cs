using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace PosePatrol.BareWindow;

/// The reference for the start-up bar: a bare raylib window of the game's size that draws one
/// frame, then prints how long after the process's start that frame was done.
public static class Program
{
    [STAThread]
    public static int Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Bare window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Raylib.CloseWindow();
        Console.WriteLine("[BareWindow] first frame " + ms.ToString("0", CultureInfo.InvariantCulture) + " ms after process start");
        return 0;
    }
}
