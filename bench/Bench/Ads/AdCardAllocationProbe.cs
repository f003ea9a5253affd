namespace PosePatrol.Bench;

/// What 3,000 frames with a counting-down card allocate, and whether showing and closing 1,000
/// cards leaves the heap flat. Started as `POSE_PATROL_ADCARD_PROBE=1 dotnet PosePatrol.Bench.dll`.
internal static class AdCardAllocationProbe
{
    private const int Frames = 3000;
    private const int Cards = 1000;

    /// The probe's exit code when its variable asks for it, else null.
    internal static int? RunWhenAsked()
    {
        if (Environment.GetEnvironmentVariable("POSE_PATROL_ADCARD_PROBE") != "1") return null;
        using var scene = new AdCardScene();
        // Warm: the first second's texts and the volume fade settle before counting.
        for (int i = 0; i < 120; i++) scene.Frame();
        int gen0 = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++) scene.Frame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int collections = GC.CollectionCount(0) - gen0;
        Console.WriteLine($"{Frames} frames with a card: {bytes} bytes allocated ({(double)bytes / Frames:0.##} per frame), {collections} gen-0 collections");

        // A first thousand fills the pools that grow with use (the analytics event records among
        // them); the background event writer gets a moment to drain before each reading.
        ShowAndClose(scene, Cards);
        long heapBefore = SettledHeap();
        ShowAndClose(scene, Cards);
        long heapAfter = SettledHeap();
        Console.WriteLine($"{Cards} cards shown and closed: heap {heapBefore} -> {heapAfter} bytes ({heapAfter - heapBefore:+#;-#;0})");
        // The background event writer leaves a few tens of KB of noise either way.
        return bytes == 0 && heapAfter - heapBefore < 64 * 1024 ? 0 : 1;
    }

    private static long SettledHeap()
    {
        Thread.Sleep(500);
        return GC.GetTotalMemory(true);
    }

    private static void ShowAndClose(AdCardScene scene, int count)
    {
        for (int i = 0; i < count; i++)
        {
            scene.Card.Close();
            scene.Frame();
            scene.Frame();
            scene.ShowCard();
            scene.Frame();
        }
    }
}
