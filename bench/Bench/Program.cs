using BenchmarkDotNet.Running;

namespace PosePatrol.Bench;

public static class Program
{
    /// `save-mutation [N] [THREADS]` runs the save mutation tool; a probe's environment variable
    /// runs that probe; anything else goes to BenchmarkDotNet.
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "save-mutation") return SaveMutationTool.Run(args);
        // From Main, not a module initializer: code run there stays unoptimised and times wrong.
        int? probe = PoseLevelAllocationProbe.RunWhenAsked() ?? FirstLoadProbe.RunWhenAsked()
            ?? MainScreenAllocationProbe.RunWhenAsked() ?? JourneyAllocationProbe.RunWhenAsked() ?? PileAllocationProbe.RunWhenAsked() ?? AdCardAllocationProbe.RunWhenAsked();
        if (probe is int code) return code;
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
