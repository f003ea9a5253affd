using System.Numerics;
using PosePatrol.Engine;
using PosePatrol.Game;
namespace PosePatrol.Bench;
/// Counts what building a pile allocates: eight characters of a pyramid level picked up, carried over the
/// pile against the wall and let go, one after another (the line out of reach). Started as
/// `POSE_PATROL_PILE_PROBE=1 dotnet PosePatrol.Bench.dll` (`CC=0` turns the sweep off).
internal static class PileAllocationProbe
{
    /// The probe's exit code when its variable asks for it, else null.
    internal static int? RunWhenAsked()
    {
        if (Environment.GetEnvironmentVariable("POSE_PATROL_PILE_PROBE") != "1") return null;
        var finger = new ScriptedInputSource();
        Log.ToConsole = false;
        var host = GameRun.NewHost(new HostOptions { Seed = 1, ContentPath = PoseLevelScene.ContentRoot(), Input = finger, DataPath = Path.Combine(Path.GetTempPath(), "pp-pile-bench-" + Guid.NewGuid().ToString("N")) });
        var ui = GameBoot.StartDevPyramid(10, tutorialSeen: true);
        host.Run(2f);
        var manager = PyramidLevelManager.Instance!;
        var level = manager.levelObj!.GetComponent<PyramidLevel>()!;
        manager.target!.Transform.Position = new Vector3(0f, 6.8f, 0f);
        host.Run(0.1f);
        ui.inGameScreen!.currentTime = 200;
        if (Environment.GetEnvironmentVariable("CC") == "0") host.Physics.ContinuousCollision = false;
        long total = 0;
        for (int i = 0; i < level.characterPyramids.Count; i++)
        {
            var c = level.characterPyramids[i];
            long a = GC.GetAllocatedBytesForCurrentThread();
            finger.Down(PyramidLevelScene.Screen(PyramidLevelScene.Grip(c)));
            host.Run(0.1f);
            long b = GC.GetAllocatedBytesForCurrentThread();
            finger.Move(PyramidLevelScene.Screen(new Vector2(-2.9f + (i % 2) * 0.6f, -1f + i * 0.9f)));
            host.Run(0.8f);
            long d = GC.GetAllocatedBytesForCurrentThread();
            finger.Up();
            host.Run(1.5f);
            long e = GC.GetAllocatedBytesForCurrentThread();
            total += e - a;
            Console.WriteLine($"character {i}: pick {b - a} B, carry {d - b} B, drop and land {e - d} B; state {GameStateManager.CurrentState}");
        }
        Console.WriteLine($"{level.characterPyramids.Count} characters piled: {total} B allocated");
        host.Dispose();
        GameRun.ResetProcessState();
        return 0;
    }
}

