using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class LevelManager
{
    private RoutineHandle? _warmNext;

    /// Whether the next level's sprites are still being loaded ahead.
    public bool IsWarmingNextLevel => _warmNext is { IsDone: false };

    // A won level is followed by the next one without a loading screen: its sprites are loaded a
    // few per frame while the result shows, so "next" builds it without uploading them all at once.
    private void WarmNextLevel()
    {
        StopCoroutine(_warmNext);
        _warmNext = StartCoroutine(LoadAhead(new SpriteWarmup(LevelSprites.OfNextLevel())));
    }

    private static IEnumerator LoadAhead(SpriteWarmup warmup)
    {
        var sprites = GameHost.Require().Render.Sprites;
        while (!warmup.Step(sprites)) yield return null;
    }
}
