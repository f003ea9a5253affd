using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The room's pictures are big: only the ones the room shows are uploaded. With the shop open on
/// every tab, each other item shows in its cell (and in the dream bubbles) as a small picture of its own.
public sealed class DecorTextureTests
{
    [Fact]
    public void OpenShop_UploadsRoomPicturesOnlyForTheItemsInTheRoom()
    {
        using var game = new RoomFixture(openShop: true);
        for (int tab = 0; tab < DecorShopCategory.All.Length; tab++) game.Shop.ChangeTab(tab);
        game.Run(1f);
        var sprites = game.Host.Render.Sprites;
        var items = new IEnumerable<DecorItem>[]
            {
                DataManager.SkinsAsset!.list, DataManager.WindowAsset!.list, DataManager.FloorAsset!.list, DataManager.CeillingAsset!.list,
                DataManager.CarpetsAsset!.list, DataManager.ChairsAsset!.list, DataManager.TableAssets!.list, DataManager.LampsAsset!.list,
            }.SelectMany(l => l).Where(i => !string.IsNullOrEmpty(i.main)).ToList();
        Assert.Equal(64, items.Count);
        var uploaded = items.Where(i => sprites.IsUploaded(i.main!)).Select(i => i.id).ToList();
        Assert.Equal(items.Where(i => i.isSelected).Select(i => i.id), uploaded);

        var cell = game.Shop.allChairs[3];
        var picture = cell.imgMain!.Sprite!;
        Assert.Equal(cell.Item!.main, Path.GetRelativePath(Application.ContentPath, picture.Path!));
        var (w, _) = game.Host.Render.Backend.GetTextureSize(picture.Texture);
        Assert.True(w < picture.Rect.Width / 4, $"the cell's picture is uploaded {w} px wide for {picture.Rect.Width}");

        // The plain first cells show the room's own picture of their item.
        foreach (var first in new[] { game.Shop.allSkins[0], game.Shop.allFloors[0], game.Shop.allCeillings[0] })
            Assert.Same(Sprite.Load(first.Item!.main!), first.imgMain!.Sprite);
    }

    // The shop is built at boot and lives on, but its plain first cells take the room's pictures only
    // when they show: a level in play holds none of the room's full pictures.
    [Fact]
    public void LevelInPlay_HoldsNoFullRoomPicture()
    {
        using var game = new LoopFixture("decor-textures", devLevel: 3);
        game.UntilPlaying();
        var sprites = game.Host.Render.Sprites;
        var plain = new DecorItem[] { DataManager.SkinsAsset!.list[0], DataManager.FloorAsset!.list[0], DataManager.CeillingAsset!.list[0] };
        Assert.All(plain, item => Assert.False(sprites.IsUploaded(item.main!), item.main + " is uploaded at the room's size"));
    }
}
