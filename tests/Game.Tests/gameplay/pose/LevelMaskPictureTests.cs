using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The photo's window is cut by a mask that reads its picture's alpha alone: the picture is asked for
/// as such (a backend keeps one byte a texel), while every sprite the level draws keeps its colour.
public sealed class LevelMaskPictureTests : IDisposable
{
    private readonly LoopFixture _game = new("mask-picture", seed: 2);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void LevelMask_IsAskedForAsAlphaAlone_ItsSpritesInColour()
    {
        _game.UntilMainScreen();
        _game.Click(_game.Main.playButton!);
        _game.UntilPlaying();
        var backend = (HeadlessRenderBackend)_game.Host.Render.Backend;
        var mask = SceneQuery.FindObjectOfType<SpriteMask>()!.Sprite!;
        Assert.True(backend.IsAlphaOnly(mask.Texture));
        var scene = SceneManager.ActiveScene;
        var drawn = new List<SpriteRenderer>();
        for (int i = 0; i < scene.RootCount; i++) scene.GetRoot(i).GetComponentsInChildren(drawn, includeInactive: true);
        drawn.RemoveAll(r => r.Sprite == null);
        Assert.NotEmpty(drawn);
        Assert.All(drawn, r => Assert.False(backend.IsAlphaOnly(r.Sprite!.Texture), r.SceneObject.Name));
    }
}
