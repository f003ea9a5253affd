using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace PosePatrol.BareWindow;

/// The reference for the start-up and memory bars: a bare raylib window of the game's size that
/// draws one frame, prints how long after the process's start that frame was done, and with
/// `SECONDS` keeps drawing at 60 frames per second that long (the memory reference) before closing
/// and printing its peak resident memory.
/// `--blit FILE SECONDS` is the frame-cost reference instead (see <see cref="BlitLoop"/>).
/// `--draw SECONDS` also draws a rectangle and a line of text each frame: under software GL the first
/// draw of anything makes the driver compile, which keeps its compiler's code pages resident (~13 MiB).
public static class Program
{
    [STAThread]
    public static int Main(string[] args)
    {
        bool blit = args.Length == 3 && args[0] == "--blit";
        bool draw = args.Length == 2 && args[0] == "--draw";
        double seconds = args.Length > 0 ? double.Parse(args[^1], CultureInfo.InvariantCulture) : 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Bare window");
        if (blit)
        {
            BlitLoop.Run(args[1], seconds, 540, 960);
            Raylib.CloseWindow();
            return 0;
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Raylib.SetTargetFPS(60);
        var loop = Stopwatch.StartNew();
        while (loop.Elapsed.TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            if (draw)
            {
                Raylib.DrawRectangle(20, 20, 200, 120, Color.Orange);
                Raylib.DrawText("Bare window", 20, 160, 40, Color.DarkBlue);
            }
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        Console.WriteLine("[BareWindow] first frame " + ms.ToString("0", CultureInfo.InvariantCulture) + " ms after process start");
        if (seconds > 0) Console.WriteLine("[BareWindow] peak resident memory " + PeakMiB().ToString("0.0", CultureInfo.InvariantCulture) + " MiB");
        return 0;
    }

    private static double PeakMiB()
    {
        var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.PeakWorkingSet64 / 1048576.0;
    }
}
