namespace PosePatrol.Bench;

/// Counts what 3,600 warm frames of the running pose level (a tap and a pose change every
/// second, the real countdown text) allocate and how many collections they cause. Started as `POSE_PATROL_FRAME_PROBE=1 dotnet PosePatrol.Bench.dll`.
internal static class PoseLevelAllocationProbe
{
    private const int Frames = 3600;

    /// The probe's exit code when its variable asks for it, else null.
    internal static int? RunWhenAsked()
    {
        if (Environment.GetEnvironmentVariable("POSE_PATROL_FRAME_PROBE") != "1") return null;
        using var scene = new PoseLevelScene();
        // Warm: 30 taps take each of the six characters through all four of its poses once.
        for (int i = 0; i < 1800; i++) scene.Frame();
        int gen0 = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++) scene.Frame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int collections = GC.CollectionCount(0) - gen0;
        int changes = scene.PoseChanges;
        Console.WriteLine($"{scene.Characters} characters, {Frames} frames, {changes} pose changes in all: {bytes} bytes allocated ({(double)bytes / Frames:0.##} per frame), {collections} gen-0 collections, HUD at {scene.Start.inGameScreen!.currentTime} s");
        return bytes == 0 && collections == 0 ? 0 : 1;
    }
}
