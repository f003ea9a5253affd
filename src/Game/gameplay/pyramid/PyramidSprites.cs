namespace PosePatrol.Game;

/// The sprites a pyramid scene's build and its level want, so they are loaded a few per frame under the
/// loading screen instead of all in the build's frame.
public static class PyramidSprites
{
    /// The ground, the line, the hand, and the chosen level's background and characters' pictures.
    public static List<string> OfSceneToPlay()
    {
        var paths = new List<string> { PyramidScene.GroundSprite, PyramidScene.TargetLineSprite, TutorialHand.SpritePath };
        if (PyramidLevelManager.ChosenEntry()?.levelPrefab is { } path) paths.AddRange(Of(PyramidLevelTemplates.FileFor(path)));
        return paths;
    }

    /// A level's background and the picture of each of its characters (the default one for an unknown character).
    public static List<string> Of(PyramidLevelFile file)
    {
        var paths = new List<string> { CharacterPyramidTemplate.DefaultSprite };
        if (file.background != null) paths.Add(file.background);
        foreach (var config in file.configs)
            if (PyramidLevel.PosePath(config.character, config.pose) is { } sprite) paths.Add(sprite);
        return paths;
    }
}
