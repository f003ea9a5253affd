/*
 * Finds the repository root by testing the start directory, then each parent, for PosePatrol.sln,
 * and throws once no parent is left.
 */
namespace PosePatrol.ContentTools.Output;

public static class RepoLocator
{
    public static string Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PosePatrol.sln"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("PosePatrol.sln not found above " + start);
    }
}
