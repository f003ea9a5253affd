/*
 * Lists the names that content files are checked against and turns character and pose names into
 * zero-based indexes, so the order of those two arrays matters.
 */
namespace PosePatrol.Content.Tests;

// The enumeration names the content may use, with their values.
public static class Names
{
    public static readonly string[] Characters = Enumerable.Range(1, 8).Select(i => $"Char{i}").ToArray();
    public static readonly string[] Poses = ["Pose1", "Pose2", "Pose3", "Pose4"];

    public static readonly string[] LuckyRewards =
        ["Coins", "Wall", "Floor", "Windows", "Carpet", "Ceilling", "Chair", "Table", "Lamp", "Hint"];

    public static readonly string[] UnlockTypes = ["None", "Gold", "Gem", "Ads", "All"];

    /// <summary>
    /// "Char3" gives 2; an unknown name gives -1, not an exception.
    /// </summary>
    public static int Character(string name) => Array.IndexOf(Characters, name);

    public static int Pose(string name) => Array.IndexOf(Poses, name);
}
