using PosePatrol.ContentTools.Output;

namespace PosePatrol.ContentTools;

public static class Program
{
    // Usage: PosePatrol.ContentTools [repoRoot]. Without an argument the repository is
    // found by walking up from the working directory to PosePatrol.sln.
    public static int Main(string[] args)
    {
        var root = args.Length > 0 ? Path.GetFullPath(args[0]) : RepoLocator.Find(Directory.GetCurrentDirectory());
        var sink = new ContentSink(root);
        Generator.Run(sink);
        Console.WriteLine($"Wrote {sink.Hashes.Count} files under {root}");
        return 0;
    }
}
