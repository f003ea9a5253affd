using BenchmarkDotNet.Running;

namespace PosePatrol.Bench;

public static class Program
{
    /// `save-mutation [N] [THREADS]` runs the save mutation tool; anything else goes to BenchmarkDotNet.
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "save-mutation") return SaveMutationTool.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
