using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class LevelManager
{
    /// Textures the warm-up uploads per frame: one, as the level's end effects, the result or the pause play meanwhile.
    public const int NextLevelTexturesPerFrame = 1;

    private RoutineHandle? _warmNext;

    /// Whether sprites of what may come next are still being loaded ahead.
    public bool IsWarmingNextLevel => _warmNext is { IsDone: false };

    // What may follow without a loading screen is loaded one texture per frame while the result or
    // the pause shows: the next level after a win, and the room (its textures went with the room's
    // scene) wherever the player can go home. Loaded now they belong to this scene, and the room
    // takes them over when it is built again, so "next" and "home" upload nothing in their frame.
    private void WarmWhatMayFollow(GameState state)
    {
        if (state is not (GameState.Complete or GameState.GameOver or GameState.Pause)) return;
        var paths = state == GameState.Complete ? LevelSprites.OfNextLevel() : new List<string>();
        paths.AddRange(IdleScene.Sprites());
        StopCoroutine(_warmNext);
        _warmNext = StartCoroutine(LoadAhead(new SpriteWarmup(paths, NextLevelTexturesPerFrame),
            new SpriteWarmup(IdleScene.DreamerPoses(), NextLevelTexturesPerFrame, nativeScale: IdleScene.DreamerPoseScale)));
    }

    private static IEnumerator LoadAhead(SpriteWarmup first, SpriteWarmup then)
    {
        var sprites = GameHost.Require().Render.Sprites;
        while (!first.Step(sprites)) yield return null;
        yield return null;
        while (!then.Step(sprites)) yield return null;
    }
}
