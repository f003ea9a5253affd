using PosePatrol.ContentTools.Characters;
using PosePatrol.ContentTools.Output;

namespace PosePatrol.ContentTools;

public static class Program
{
    // Usage: PosePatrol.ContentTools [repoRoot] [--metrics]. Without a root the repository
    // is found by walking up from the working directory to PosePatrol.sln. --metrics only
    // prints each character's size per pose, for level design.
    public static int Main(string[] args)
    {
        if (args.Contains("--metrics"))
        {
            CharacterMetrics.Print(Console.Out);
            return 0;
        }
        var root = args.Length > 0 ? Path.GetFullPath(args[0]) : RepoLocator.Find(Directory.GetCurrentDirectory());
        var sink = new ContentSink(root);
        Generator.Run(sink);
        Console.WriteLine($"Wrote {sink.Hashes.Count} files under {root}");
        return 0;
    }
}
