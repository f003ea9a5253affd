namespace PosePatrol.Bench;

/// Counts what a player's first minute allocates from the first level's start (every thread: the
/// gen-0 budget is the process's) and the gen-0 collections it causes, step by step:
/// tutorial level won, next level lost, revived, won, home, the level after begun. Started as
/// `POSE_PATROL_JOURNEY_PROBE=1 dotnet PosePatrol.Bench.dll`.
internal static class JourneyAllocationProbe
{
    /// The probe's exit code when its variable asks for it, else null.
    internal static int? RunWhenAsked()
    {
        if (Environment.GetEnvironmentVariable("POSE_PATROL_JOURNEY_PROBE") != "1") return null;
        using var journey = new JourneyScene();
        journey.UntilMainScreen();
        int startGen0 = GC.CollectionCount(0);
        long startAll = GC.GetTotalAllocatedBytes(true), startMain = GC.GetAllocatedBytesForCurrentThread();
        int startFrames = journey.Frames;
        Console.WriteLine($"before the first level: {startAll} B allocated since the process started, {startGen0} gen-0 collections");
        Console.WriteLine($"{"step",-22}{"frames",8}{"all threads B",15}{"main thread B",15}{"gen-0",7}");
        void Step(string name, Action act)
        {
            int gen0 = GC.CollectionCount(0), frames = journey.Frames;
            long all = GC.GetTotalAllocatedBytes(true), main = GC.GetAllocatedBytesForCurrentThread();
            act();
            Console.WriteLine($"{name,-22}{journey.Frames - frames,8}{GC.GetTotalAllocatedBytes(true) - all,15}{GC.GetAllocatedBytesForCurrentThread() - main,15}{GC.CollectionCount(0) - gen0,7}");
        }
        Step("play (level build)", journey.Play);
        Step("tutorial won", journey.WinByFingers);
        Step("next (level build)", journey.Next);
        Step("lost by time", journey.LoseByTime);
        Step("revived", journey.Revive);
        Step("won", journey.WinByFingers);
        Step("home", journey.Home);
        Step("play (level build)", journey.Play);
        Step("10 s of taps", () => journey.TapEverySecond(10f));
        long all = GC.GetTotalAllocatedBytes(true) - startAll, main = GC.GetAllocatedBytesForCurrentThread() - startMain;
        int collections = GC.CollectionCount(0) - startGen0;
        Console.WriteLine($"{"in all",-22}{journey.Frames - startFrames,8}{all,15}{main,15}{collections,7}   ({(journey.Frames - startFrames) / 60.0:0.#} s of play; last won by fingers: {journey.WonByFingers})");
        return collections == 0 ? 0 : 1;
    }
}
