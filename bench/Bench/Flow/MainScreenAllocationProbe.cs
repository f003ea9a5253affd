namespace PosePatrol.Bench;

/// Counts what 3,600 frames of the main screen allocate. Started as
/// `POSE_PATROL_MENU_PROBE=1 dotnet PosePatrol.Bench.dll`.
internal static class MainScreenAllocationProbe
{
    private const int Frames = 3600;

    /// The probe's exit code when its variable asks for it, else null.
    internal static int? RunWhenAsked()
    {
        if (Environment.GetEnvironmentVariable("POSE_PATROL_MENU_PROBE") != "1") return null;
        using var scene = new MainScreenScene();
        for (int i = 0; i < 600; i++) scene.Frame();
        var watch = new System.Diagnostics.Stopwatch();
        int gen0 = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        for (int i = 0; i < Frames; i++) scene.Frame();
        double ms = watch.Elapsed.TotalMilliseconds / Frames;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int collections = GC.CollectionCount(0) - gen0;
        Console.WriteLine($"main screen, {Frames} frames: {ms:0.000} ms per frame, {bytes} bytes allocated ({(double)bytes / Frames:0.##} per frame), {collections} gen-0 collections");
        return bytes == 0 && collections == 0 ? 0 : 1;
    }
}
