using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class CameraTests
{
    // World and target pixels map through the orthographic size (half the visible height), for two target sizes and two sizes of view.
    [Theory]
    [InlineData(540, 960, 4.8f, 0f, 0f, 0f, 0f, 270f, 480f)]
    [InlineData(540, 960, 4.8f, 0f, 0f, 1f, 1f, 370f, 380f)]
    [InlineData(540, 960, 4.8f, 0f, 0f, -2.7f, -4.8f, 0f, 960f)]
    [InlineData(540, 960, 10f, 0f, 0f, 1f, 1f, 318f, 432f)]
    [InlineData(540, 960, 10f, 2f, -3f, 2f, 7f, 270f, 0f)]
    [InlineData(1080, 1920, 4.8f, 0f, 0f, 1f, 1f, 740f, 760f)]
    [InlineData(1080, 1920, 4.8f, 1f, 1f, 1f, 1f, 540f, 960f)]
    [InlineData(1080, 1920, 10f, 0f, 0f, -5.625f, 10f, 0f, 0f)]
    [InlineData(1080, 1920, 10f, 0f, 0f, 2.5f, -5f, 780f, 1440f)]
    public void WorldToScreen_And_Back(int width, int height, float size, float camX, float camY, float worldX, float worldY, float pixelX, float pixelY)
    {
        using var f = new RenderFixture(width, height, size);
        f.Camera.Transform.LocalPosition = new Vector3(camX, camY, -10);

        var screen = f.Camera.WorldToScreenPoint(new Vector3(worldX, worldY, 0));
        Assert.Equal(pixelX, screen.X, 3);
        Assert.Equal(pixelY, screen.Y, 3);
        Assert.Equal(10f, screen.Z, 3);

        var world = f.Camera.ScreenToWorldPoint(new Vector3(pixelX, pixelY, 10));
        Assert.Equal(worldX, world.X, 3);
        Assert.Equal(worldY, world.Y, 3);
        Assert.Equal(0f, world.Z, 3);
    }

    // The visible world rectangle is the orthographic size high either side and as wide as the target's aspect allows.
    [Theory]
    [InlineData(540, 960, 4.8f, 5.4f, 9.6f)]
    [InlineData(1080, 1920, 10f, 11.25f, 20f)]
    [InlineData(960, 540, 3f, 10.6667f, 6f)]
    public void View_CoversAspectTimesHeight(int width, int height, float size, float expectWidth, float expectHeight)
    {
        var view = new CameraView(new Vector2(1, 2), size, width, height);
        Assert.Equal(expectWidth, view.WorldRect.Width, 3);
        Assert.Equal(expectHeight, view.WorldRect.Height, 3);
        Assert.Equal(1f, view.WorldRect.Center.X, 3);
        Assert.Equal(2f, view.WorldRect.Center.Y, 3);
    }

    // The main camera is the enabled one tagged "MainCamera"; otherwise the first enabled one; none when all are off.
    [Fact]
    public void Main_PrefersTaggedEnabledCamera()
    {
        using var f = new RenderFixture();
        var other = new SceneObject("other").AddComponent<Camera>();
        f.Camera.SceneObject.Tag = "Untagged";
        Assert.Same(f.Camera, Camera.Main);

        other.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(other, Camera.Main);

        other.Enabled = false;
        Assert.Same(f.Camera, Camera.Main);

        f.Camera.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    // Cameras draw in increasing depth and the lowest one's background clears the frame.
    [Fact]
    public void Cameras_DrawByDepth_LowestClears()
    {
        using var f = new RenderFixture();
        f.Camera.Depth = 5;
        f.Camera.BackgroundColor = Color.Red;
        f.Camera.CullingMask = 1 << 3;
        var under = new SceneObject("under").AddComponent<Camera>();
        under.Depth = -1;
        under.BackgroundColor = Color.Blue;
        under.CullingMask = 1 << 4;
        var sprite = f.Square();
        var top = f.Renderer(sprite, order: 100);
        top.SceneObject.Layer = 3;
        var bottom = f.Renderer(f.Square(), order: -100);
        bottom.SceneObject.Layer = 4;

        f.Frame();

        Assert.Equal(Color.Blue, f.Backend.LastClear);
        Assert.Equal(new[] { bottom.Sprite!.Texture.Id, top.Sprite!.Texture.Id }, f.Backend.TextureOrder());
    }

    // The orthographic-size tween zooms the camera and dies with it.
    [Fact]
    public void OrthoSizeTween_ZoomsAndDiesWithCamera()
    {
        using var f = new RenderFixture(orthographicSize: 5f);
        f.Camera.OrthoSizeTo(11f, 0.25f);
        f.Frame(20);
        Assert.Equal(11f, f.Camera.OrthographicSize, 4);
        Assert.Equal(432f, f.Camera.WorldToScreenPoint(new Vector2(0, 1.1f)).Y, 3);

        f.Camera.OrthoSizeTo(2f, 1f);
        f.Frame(10);
        Component.Destroy(f.Camera);
        f.Frame(60);
        Assert.True(f.Camera.OrthographicSize > 5f);
    }
}
