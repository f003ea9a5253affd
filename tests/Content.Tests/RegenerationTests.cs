using PosePatrol.ContentTools;
using PosePatrol.ContentTools.Output;

namespace PosePatrol.Content.Tests;

public sealed class RegenerationTests
{
    // Files in content/ that are authored by hand (tunables and settings), not generated.
    private static readonly HashSet<string> NotGenerated = new(StringComparer.Ordinal) { "content/config.json", "content/AdsSettingsAsset.json" };

    // Regenerating from the tool's source gives byte for byte what is committed, and
    // nothing generated is missing or left over in content/ and docs/content/.
    [Fact]
    public void CommittedContent_MatchesAFreshRegeneration()
    {
        var temp = Directory.CreateTempSubdirectory("content-regen-").FullName;
        try
        {
            var sink = new ContentSink(temp);
            Generator.Run(sink);
            var stale = sink.Hashes.Keys
                .Where(path => !SameBytes(Path.Combine(temp, path), Path.Combine(ContentFiles.RepoRoot, path)))
                .ToList();
            Assert.True(stale.Count == 0, "stale or missing (run dotnet run --project tools/ContentTools): " + string.Join(", ", stale.Take(20)));
            var leftovers = CommittedFiles().Where(p => !sink.Hashes.ContainsKey(p) && !NotGenerated.Contains(p)).ToList();
            Assert.True(leftovers.Count == 0, "files no generator writes: " + string.Join(", ", leftovers.Take(20)));
        }
        finally
        {
            Directory.Delete(temp, true);
        }
    }

    private static IEnumerable<string> CommittedFiles() =>
        new[] { "content", "docs/content" }
            .Select(d => Path.Combine(ContentFiles.RepoRoot, d))
            .Where(Directory.Exists)
            .SelectMany(d => Directory.EnumerateFiles(d, "*", SearchOption.AllDirectories))
            .Select(f => Path.GetRelativePath(ContentFiles.RepoRoot, f).Replace('\\', '/'));

    private static bool SameBytes(string a, string b) =>
        File.Exists(b) && File.ReadAllBytes(a).AsSpan().SequenceEqual(File.ReadAllBytes(b));
}
