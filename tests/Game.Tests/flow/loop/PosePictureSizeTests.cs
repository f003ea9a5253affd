using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A level draws its characters at most half as big as the room's dreamers stand: its poses are uploaded at
/// a level's size (with mipmaps for the smaller ones), the dreamers' at full size, and both keep the
/// file's size, so layouts and touch areas do not change.
public sealed class PosePictureSizeTests : IDisposable
{
    private readonly LoopFixture _game = new("pose-pictures", seed: 4);

    public void Dispose() => _game.Dispose();

    private (int Width, int Height) Uploaded(Sprite sprite) => _game.Host.Render.Backend.GetTextureSize(sprite.Texture);

    [Fact]
    public void LevelPoses_AreHalfTheDreamersPictures_WithTheFilesSize()
    {
        _game.UntilMainScreen();
        var dreamer = SceneQuery.FindObjectOfType<CharacterBubbleController>()!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite!;
        var file = (dreamer.Rect.Width, dreamer.Rect.Height);
        // The default 540 x 960 picture is half the reference: the dreamers' 2.2 times reaches the file's size.
        Assert.Equal(((int)file.Width, (int)file.Height), Uploaded(dreamer));

        _game.Click(_game.Main.playButton!);
        _game.UntilPlaying();
        var pose = SceneQuery.FindObjectOfType<CharacterPoseController>()!.charRdr!.Sprite!;
        Assert.Equal(file, (pose.Rect.Width, pose.Rect.Height));
        var (w, h) = Uploaded(pose);
        Assert.Equal(TextureLoad.ScaledSide((int)file.Width, 0.55f), w);
        Assert.Equal(TextureLoad.ScaledSide((int)file.Height, 0.55f), h);
        Assert.True(((HeadlessRenderBackend)_game.Host.Render.Backend).HasMipmaps(pose.Texture), "a level draws its poses smaller than uploaded too");
    }
}
