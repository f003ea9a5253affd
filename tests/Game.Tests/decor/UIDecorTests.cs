using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The screen copy of the room shows the current items as soon as it is enabled (the load it also
/// listens for is long over by then) and follows every change.
public sealed class UIDecorTests
{
    // Enabled after the load: every image shows its item; wall and floor keep their size, the
    // other six take half the picture's native size.
    [Fact]
    public void Enabled_ShowsCurrentItems_AndFollowsChanges()
    {
        using var game = new RoomFixture();
        var canvas = UiBuilder.NewCanvas("Decor");
        var layout = ContentLoader.LoadRoom(Fixtures.ShippedContentRoot);
        var decor = UIDecorBuilder.Build(canvas.Transform, layout);
        decor.SceneObject.SetActive(true);

        Assert.Equal("wall_00", decor.wallImg!.Sprite!.Name);
        Assert.Equal(layout.Slot("walls")!.Size, decor.wallImg.RectTransform.SizeDelta);

        var chair = DataManager.ChairsAsset!.list[3];
        chair.isUnlocked = true;
        DataManager.CurrentChair = chair;
        Assert.Equal("chair_03", decor.chairsImg!.Sprite!.Name);
        Assert.Equal(decor.chairsImg.NativeSize * 0.5f, decor.chairsImg.RectTransform.SizeDelta);
        Assert.True(decor.chairsImg.RectTransform.SizeDelta.X > 100f);

        decor.SceneObject.SetActive(false);
        DataManager.CurrentChair = DataManager.ChairsAsset.list[0];
        Assert.Equal("chair_03", decor.chairsImg.Sprite!.Name);
    }
}
