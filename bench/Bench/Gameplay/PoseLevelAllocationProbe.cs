using System.Runtime.CompilerServices;

namespace PosePatrol.Bench;

/// Counts what 3,600 warm frames of the running pose level allocate and how many collections
/// they cause. Started as `POSE_PATROL_FRAME_PROBE=1 dotnet PosePatrol.Bench.dll`.
internal static class PoseLevelAllocationProbe
{
    private const int Frames = 3600;

    [ModuleInitializer]
    internal static void RunWhenAsked()
    {
        if (Environment.GetEnvironmentVariable("POSE_PATROL_FRAME_PROBE") != "1") return;
        using var scene = new PoseLevelScene();
        for (int i = 0; i < 600; i++) scene.Frame();
        int gen0 = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++) scene.Frame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int collections = GC.CollectionCount(0) - gen0;
        Console.WriteLine($"{scene.Characters} characters, {Frames} frames: {bytes} bytes allocated ({(double)bytes / Frames:0.##} per frame), {collections} gen-0 collections, HUD at {scene.Start.inGameScreen!.currentTime} s");
        Environment.Exit(bytes == 0 && collections == 0 ? 0 : 1);
    }
}
