using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The sprites a pose level's build wants, so they can be loaded a few per frame before it
/// (under the loading screen, or while a result shows) instead of all in the build's frame.
public static class LevelSprites
{
    public const string StartLine = "sprites/level/start_line.png";
    public const string Cover = "sprites/level/cover.png";
    public const string Border = "sprites/level/border.png";
    public const string Frame = "sprites/level/frame.png";
    public const string Mask = "sprites/level/mask.png";

    /// The background, the play area's pieces, the slot outlines and every pose of the level's characters.
    public static List<string> Of(PoseLevelFile file)
    {
        var paths = new List<string>();
        if (file.background != null) paths.Add(file.background);
        paths.AddRange(new[] { StartLine, Cover, Border, Frame, Mask });
        foreach (var config in file.configs)
        {
            var character = Level.FindCharacter((int)config.character);
            if (character == null) continue;
            if ((int)config.pose < character.poseDatas.Count && LevelTemplates.OutlinePath(character.poseDatas[(int)config.pose].sprite) is { } outline)
                paths.Add(outline);
            foreach (var pose in character.poseDatas)
                if (pose.sprite != null) paths.Add(pose.sprite);
        }
        return paths;
    }

    /// The sprites of the level the profile plays next (none without a profile or levels).
    public static List<string> OfLevelToPlay() => OfLevel(LevelManager.LevelPathToPlay(0));

    /// The sprites of the level after the one being played, as "next" will build it.
    public static List<string> OfNextLevel() => OfLevel(LevelManager.LevelPathToPlay(1));

    private static List<string> OfLevel(string? path) => path == null ? new List<string>() : Of(LevelTemplates.FileFor(path));
}
