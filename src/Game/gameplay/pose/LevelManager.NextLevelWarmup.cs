using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class LevelManager
{
    private RoutineHandle? _warmNext;

    /// Whether the next level's sprites are still being loaded ahead.
    public bool IsWarmingNextLevel => _warmNext is { IsDone: false };

    /// Textures the next level's warm-up uploads per frame: one, as the win's effects and the result play meanwhile.
    public const int NextLevelTexturesPerFrame = 1;

    // A won level is followed by the next one without a loading screen: its sprites are loaded one
    // per frame while the result shows, so "next" builds it without uploading them all at once.
    private void WarmNextLevel()
    {
        StopCoroutine(_warmNext);
        var warmup = new SpriteWarmup(LevelSprites.OfNextLevel(), NextLevelTexturesPerFrame);
        _warmNext = StartCoroutine(LoadAhead(warmup));
    }

    private static IEnumerator LoadAhead(SpriteWarmup warmup)
    {
        var sprites = GameHost.Require().Render.Sprites;
        while (!warmup.Step(sprites)) yield return null;
    }
}
