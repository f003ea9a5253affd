using System.Diagnostics;
using PosePatrol.Engine;
using PosePatrol.Game;
using PosePatrol.Game.Tests;

namespace PosePatrol.Bench;

/// Measures the first load of a save in a fresh process, JIT included. Started as
/// `POSE_PATROL_FIRST_LOAD=<folder> dotnet PosePatrol.Bench.dll`: the folder gets the full save
/// if it has none, then the probe loads it once, prints the milliseconds and exits.
internal static class FirstLoadProbe
{
    private const string FolderVariable = "POSE_PATROL_FIRST_LOAD";

    /// The probe's exit code when its variable asks for it, else null.
    internal static int? RunWhenAsked()
    {
        string? folder = Environment.GetEnvironmentVariable(FolderVariable);
        if (string.IsNullOrEmpty(folder)) return null;
        Log.ToConsole = false;
        string path = Path.Combine(folder, "GameData.gd");
        if (!File.Exists(path))
        {
            // Made in an earlier process, so none of the code measured here is compiled yet.
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, SaveFormat.Serialize(SaveSamples.Full()));
            Console.WriteLine("written " + path);
            return 0;
        }
        long methods = System.Runtime.JitInfo.GetCompiledMethodCount();
        TimeSpan jit = System.Runtime.JitInfo.GetCompilationTime();
        var watch = Stopwatch.StartNew();
        GameData? data = new SaveFileStore(folder).Load();
        watch.Stop();
        Console.WriteLine($"first load {watch.Elapsed.TotalMilliseconds:0.00} ms, {data?.walls?.Count ?? -1} walls; "
            + $"JIT {(System.Runtime.JitInfo.GetCompilationTime() - jit).TotalMilliseconds:0.0} ms for {System.Runtime.JitInfo.GetCompiledMethodCount() - methods} methods");
        return data == null ? 1 : 0;
    }
}
