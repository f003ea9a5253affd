using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The decor shop through the real boot, its cells tapped by scripted fingers: buying with coins,
/// unlocking by wins and by video, previews, reopening, scrolling, and every change on disk.
public sealed class ShopTests
{
    private static UISkinChild Cell(UIPopupSkin shop, int tab, int index) => tab switch
    {
        DecorShopCategory.Walls => shop.allSkins[index],
        DecorShopCategory.Windows => shop.allWindows[index],
        DecorShopCategory.Floors => shop.allFloors[index],
        DecorShopCategory.Ceillings => shop.allCeillings[index],
        DecorShopCategory.Carpets => shop.allCarpets[index],
        DecorShopCategory.Chairs => shop.allChairs[index],
        DecorShopCategory.Tables => shop.allTables[index],
        _ => shop.allLamps[index],
    };

    // A coin item is bought only with enough coins: then the balance drops by its price, it goes
    // in the room, an interstitial is asked for (not for walls) and it is still there after a restart.
    [Theory]
    [InlineData(DecorShopCategory.Walls, 5, 499, false, null)]
    [InlineData(DecorShopCategory.Walls, 5, 500, true, null)]
    [InlineData(DecorShopCategory.Windows, 4, 650, true, "buy_windows")]
    [InlineData(DecorShopCategory.Tables, 1, 200, true, "buy_table")]
    public void CoinPurchase_NeedsThePrice(int tab, int index, int coins, bool bought, string? interstitial)
    {
        using var game = new RoomFixture(openShop: true);
        game.User.totalCoin = coins;
        game.User.TotalWin = 1;
        game.Shop.ChangeTab(tab);
        var cell = Cell(game.Shop, tab, index);
        var item = cell.Item!;
        Assert.True(cell.btnGold!.SceneObject.ActiveSelf);
        game.Reveal(cell.btnGold);
        game.Tap(cell.btnGold);

        Assert.Equal(bought, item.isUnlocked);
        Assert.Equal(bought ? coins - item._unlockPrice : coins, game.User.totalCoin);
        Assert.Equal(bought ? new[] { "Not enough money!" }.Skip(1) : ["Not enough money!"], game.Toasts);
        Assert.Equal(bought, cell.selectedObj!.ActiveSelf);
        Assert.Equal(!bought, cell.btnGold.SceneObject.ActiveSelf);
        Assert.Equal(interstitial != null, game.Placements.Contains(interstitial ?? "-"));
        Assert.DoesNotContain(game.Placements, p => p.StartsWith("buy_wall", StringComparison.Ordinal));
        if (!bought) return;
        var slot = tab == DecorShopCategory.Walls ? game.Room.wallImg : tab == DecorShopCategory.Windows ? game.Room.windowsImg : game.Room.tableImg;
        Assert.Equal(item.id + ".png", RoomFixture.Shown(slot));

        game.Restart();
        Assert.Equal(coins - item._unlockPrice, DataManager.UserData!.totalCoin);
        var slotAfter = tab == DecorShopCategory.Walls ? game.Room.wallImg : tab == DecorShopCategory.Windows ? game.Room.windowsImg : game.Room.tableImg;
        Assert.Equal(item.id + ".png", RoomFixture.Shown(slotAfter));
    }

    // A coin item is also granted once the wins reach its price, on the next fill, owned but not
    // in the room; that unlock is saved once, not on every later fill. Video items are not.
    [Theory]
    [InlineData(19, UnlockType.Gold, false)]
    [InlineData(20, UnlockType.Gold, true)]
    [InlineData(20, UnlockType.Ads, false)]
    public void Wins_UnlockCoinItemsFree_SavedOnce(int wins, UnlockType type, bool unlocked)
    {
        using var game = new RoomFixture(openShop: true);
        var item = DataManager.ChairsAsset!.list[1];
        item._unlockPrice = 20;
        item._unlockType = type;
        game.User.TotalWin = wins;
        int saves = game.Logged.Count(l => l.Text.StartsWith("SaveData in", StringComparison.Ordinal));
        game.Shop.Ins_FillData();
        game.FinishFill();
        game.Shop.Ins_FillData();
        game.FinishFill();

        Assert.Equal(unlocked, item.isUnlocked);
        Assert.False(item.isSelected);
        int after = game.Logged.Count(l => l.Text.StartsWith("SaveData in", StringComparison.Ordinal));
        Assert.Equal(unlocked ? 1 : 0, after - saves);
        var cell = game.Shop.allChairs[1];
        Assert.Equal(unlocked, cell.btnEquipe!.SceneObject.ActiveSelf);
        Assert.False(cell.btnGold!.SceneObject.ActiveSelf && unlocked);
    }

    // Every tab's first item shows the cell's own picture at 60 x 90; the others their picture at
    // native size times the tab's factor, at (0, 8).
    [Fact]
    public void Pictures_FirstItemFixedSize_OthersNativeTimesFactor()
    {
        using var game = new RoomFixture(openShop: true);
        foreach (var category in DecorShopCategory.All)
        {
            var first = Cell(game.Shop, category.Tab, 0);
            Assert.Same(first.FirstPicture, first.imgMain!.Sprite);
            Assert.Equal(new Vector2(60f, 90f), first.imgMain.RectTransform.SizeDelta);
            var other = Cell(game.Shop, category.Tab, 2);
            Assert.Equal(other.imgMain!.NativeSize * category.PictureScale, other.imgMain.RectTransform.SizeDelta);
            Assert.Equal(new Vector2(0f, 8f), other.imgMain.RectTransform.AnchoredPosition);
            Assert.InRange(other.imgMain.RectTransform.SizeDelta.Y, 40f, 215f);
        }
        Assert.Equal("Peach Armchair", game.Shop.allChairs[2].txtName!.Value);
    }

    // A tapped wall shows in the room before it is bought and is reported; leaving the shop by
    // either way puts back the wall the player owns.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WallPreview_LeavesWithTheShop(bool byBackButton)
    {
        using var game = new RoomFixture(openShop: true);
        var clicks = new List<string>();
        UIPopupSkin.Analytics = (name, p) => clicks.Add(name + ":" + p!["id"]);
        game.Tap(game.Shop.allSkins[2].btnCell!);
        Assert.Equal("wall_02.png", RoomFixture.Shown(game.Room.wallImg));
        Assert.Equal(["skin_click:wall_02"], clicks);
        Assert.Equal("wall_02", game.Shop.currentSkinData!.id);

        if (byBackButton) game.Tap(game.Shop.btnBack!);
        else game.Shop.Hide();
        game.Run(0.5f);
        Assert.Equal("wall_00.png", RoomFixture.Shown(game.Room.wallImg));
        Assert.Equal(byBackButton ? GameState.Idle : GameState.InShop, GameStateManager.CurrentState);
        Assert.True(DataManager.SkinsAsset!.list[0].isSelected);
        Assert.False(DataManager.SkinsAsset.list[2].isSelected);
        Assert.Null(game.Shop.currentSkinData);
    }

    // Opening the shop again refills the same cells; a fill started while one runs replaces it,
    // so no tab ever holds more cells than items.
    [Fact]
    public void Reopen_RefillsTheSameCells_EvenMidFill()
    {
        using var game = new RoomFixture(openShop: true);
        var before = game.Shop.allLamps.ToArray();
        game.Tap(game.Shop.btnBack!);
        game.Run(0.5f);
        GameStateManager.InShop();
        game.Frame(3);
        game.Shop.Ins_FillData();
        game.Frame(2);
        game.Shop.Ins_FillData();
        game.FinishFill();
        Assert.Equal(before, game.Shop.allLamps);
        foreach (var rect in new[] { game.Shop.stagesRect, game.Shop.windowsStagesRect, game.Shop.lampStagesRect })
            Assert.Equal(8, rect!.Transform.ChildCount);

        using var fresh = new RoomFixture();
        fresh.Shop.Show();
        fresh.Frame(12);
        fresh.Shop.Ins_FillData();
        fresh.Frame(4);
        fresh.Shop.Ins_FillData();
        fresh.FinishFill();
        Assert.Equal(8, fresh.Shop.allWindows.Count);
        Assert.Equal(8, fresh.Shop.windowsStagesRect!.Transform.ChildCount);
        Assert.Equal(8, fresh.Shop.stagesRect!.Transform.ChildCount);
    }

    public enum Video { Watched, ClosedEarly, NoFill }

    // A video item is unlocked by one watched video only; walls then also ask for "buy_wall".
    // Windows unlock under the wall placement with their own index.
    [Theory]
    [InlineData(DecorShopCategory.Windows, Video.Watched, "unlock_wall_3", null)]
    [InlineData(DecorShopCategory.Walls, Video.Watched, "unlock_wall_3", "buy_wall")]
    [InlineData(DecorShopCategory.Chairs, Video.Watched, "unlock_chair_3", null)]
    [InlineData(DecorShopCategory.Chairs, Video.ClosedEarly, "unlock_chair_3", null)]
    [InlineData(DecorShopCategory.Chairs, Video.NoFill, "unlock_chair_3", null)]
    public void VideoUnlock_OnlyOnAWatchedVideo(int tab, Video video, string placement, string? after)
    {
        using var game = new RoomFixture(openShop: true, tune: s => { if (video == Video.NoFill) s.house.rewarded.fillRate = 0f; });
        game.User.TotalWin = 1;
        DataManager.GameConfig!.timePlayToShowAd = 0;
        game.Run(1f);
        game.Shop.ChangeTab(tab);
        var cell = Cell(game.Shop, tab, 3);
        Assert.True(cell.btnAds!.SceneObject.ActiveSelf);
        Assert.Equal("FREE", cell.txtAds!.Value);
        game.Reveal(cell.btnAds);
        game.Tap(cell.btnAds);
        var card = HouseAdNetwork.Instance!.Card;
        Assert.Equal(video != Video.NoFill, card.IsPresenting);
        game.Run(video == Video.Watched ? 3.3f : 1f);
        if (card.IsPresenting) game.Tap(card.closeButton!);
        game.Run(0.5f);

        bool granted = video == Video.Watched;
        Assert.Equal(granted, cell.Item!.isUnlocked);
        Assert.Equal(granted, cell.selectedObj!.ActiveSelf);
        Assert.Contains(placement, game.Placements);
        Assert.Equal(after != null, game.Placements.Contains("buy_wall"));
        if (video == Video.NoFill) Assert.Contains("Video not ready, please try again...!", game.Toasts);
        Assert.Equal(1f, Time.TimeScale);
    }

    // The grid scrolls with the mouse wheel and by dragging; a drag that starts on a price button
    // scrolls and buys nothing.
    [Fact]
    public void Grid_ScrollsByWheelAndDrag()
    {
        using var game = new RoomFixture(openShop: true);
        game.User.totalCoin = 5000;
        var content = game.Shop.stagesRect!;
        var view = game.Shop.shopScrollView[0];
        float top = content.AnchoredPosition.Y;
        game.Fingers.Move(RoomFixture.PixelOf(view));
        game.Fingers.Scroll(-2f);
        game.Frame(2);
        float wheeled = content.AnchoredPosition.Y;
        Assert.True(wheeled > top + 50f, $"wheel moved the grid from {top} to {wheeled}");

        game.Fingers.Scroll(5f);
        game.Frame(2);
        Assert.Equal(top, content.AnchoredPosition.Y, 1);

        var price = game.Shop.allSkins[1].btnGold!;
        var start = RoomFixture.PixelOf(price);
        game.Fingers.Down(start);
        game.Frame();
        for (int i = 1; i <= 10; i++)
        {
            game.Fingers.Move(start - new Vector2(0f, 16f * i));
            game.Frame();
        }
        game.Fingers.Up();
        game.Frame(30);
        Assert.True(content.AnchoredPosition.Y > top + 60f, $"drag moved the grid to {content.AnchoredPosition.Y}");
        Assert.False(DataManager.SkinsAsset!.list[1].isUnlocked);
        Assert.Equal(5000, game.User.totalCoin);
    }

    // Equipping an owned item puts it in the room and on disk at once; Escape leaves like back.
    [Fact]
    public void Equip_ReachesRoomAndDisk_EscapeGoesBack()
    {
        using var game = new RoomFixture(openShop: true);
        game.User.totalCoin = 1000;
        game.Shop.ChangeTab(DecorShopCategory.Floors);
        game.Tap(game.Shop.allFloors[2].btnGold!);
        Assert.Equal("floor_02.png", RoomFixture.Shown(game.Room.floorImg));
        Assert.True(game.Shop.allFloors[0].btnEquipe!.SceneObject.ActiveSelf);
        game.Tap(game.Shop.allFloors[0].btnEquipe!);
        Assert.Equal("floor_00.png", RoomFixture.Shown(game.Room.floorImg));
        Assert.True(game.Shop.allFloors[2].btnEquipe!.SceneObject.ActiveSelf);

        game.Fingers.PressKey(Key.Escape);
        game.Frame(30);
        Assert.Equal(GameState.Idle, GameStateManager.CurrentState);
        Assert.False(game.Shop.IsShown);

        game.Restart();
        Assert.True(DataManager.FloorAsset!.list[2].isUnlocked);
        Assert.Equal("floor_00", DataManager.CurrentFloor!.id);
        Assert.Equal(800, DataManager.UserData!.totalCoin);
    }
}
