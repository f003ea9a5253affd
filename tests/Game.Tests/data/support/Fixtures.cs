namespace PosePatrol.Game.Tests;

/// Paths of the test fixtures and of the shipped content, found from the test binaries upwards.
public static class Fixtures
{
    private static readonly string RepoRoot = FindRepoRoot();

    /// The small valid content set of the data tests.
    public static string ContentRoot => Path.Combine(RepoRoot, "tests", "Game.Tests", "data", "fixtures", "content");

    /// The content the game ships.
    public static string ShippedContentRoot => Path.Combine(RepoRoot, "content");

    /// A copy of the fixture content in `folder`, to be broken by a test.
    public static string CopyContent(TempFolder folder)
    {
        string target = Path.Combine(folder.Path, "content");
        foreach (string file in Directory.GetFiles(ContentRoot, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(target, Path.GetRelativePath(ContentRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return target;
    }

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PosePatrol.sln"))) return dir.FullName;
        throw new InvalidOperationException("PosePatrol.sln not found above " + AppContext.BaseDirectory);
    }
}
