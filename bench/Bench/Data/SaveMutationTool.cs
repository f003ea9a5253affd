using System.Diagnostics;
using PosePatrol.Game.Tests;

namespace PosePatrol.Bench;

/// `save-mutation [N] [THREADS]`: loads N (default 1,000,000) damaged saves made from a
/// game-written and a formatter-written save and prints the figures: exceptions out of the
/// loader, files accepted that the formatter refuses or reads otherwise, most bytes allocated
/// by one load. Exit code 1 when any of the first three is not 0.
public static class SaveMutationTool
{
    public static int Run(string[] args)
    {
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        PosePatrol.Engine.Log.ToConsole = false;
        long count = args.Length > 1 ? long.Parse(args[1]) : 1_000_000;
        int threads = args.Length > 2 ? int.Parse(args[2]) : Math.Max(1, Environment.ProcessorCount / 2);
        byte[][] originals = SaveMutationRun.StandardOriginals();
        var watch = Stopwatch.StartNew();
        var runs = new SaveMutationRun[threads];
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            runs[t] = new SaveMutationRun(originals);
            runs[t].Run(seed: 1000 + t, count / threads + (t < count % threads ? 1 : 0));
        });
        var total = new SaveMutationRun(originals);
        foreach (SaveMutationRun run in runs) total.Add(run);
        Console.WriteLine($"originals: {string.Join(", ", originals.Select(o => o.Length + " B"))}");
        Console.WriteLine($"inputs {total.Inputs:N0} in {watch.Elapsed.TotalSeconds:0.0} s on {threads} threads; accepted {total.Accepted:N0}");
        Console.WriteLine($"exceptions out of the loader: {total.Exceptions}");
        Console.WriteLine($"accepted but refused by the formatter: {total.AcceptedButRefusedByFormatter}");
        Console.WriteLine($"accepted with other values than the formatter reads: {total.AcceptedWithOtherValues}");
        Console.WriteLine($"most bytes one load allocated: {total.MaxAllocatedSmall:N0} (inputs from the ~4 KB saves), {total.MaxAllocated:N0} (all)");
        foreach (string problem in total.Problems) Console.WriteLine("  " + problem);
        return total.Exceptions + total.AcceptedButRefusedByFormatter + total.AcceptedWithOtherValues == 0 ? 0 : 1;
    }
}
