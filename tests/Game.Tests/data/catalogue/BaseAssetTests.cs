using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The decor catalogue: current item, ownership lists, save conversion and the tools.
public class BaseAssetTests : IDisposable
{
    private readonly List<(ChairData Current, List<ChairData> Unlocked)> _changes = new();

    public BaseAssetTests()
    {
        Log.ToConsole = false;
        BaseAsset<ChairData>.OnChanged += Record;
    }

    public void Dispose() => BaseAsset<ChairData>.OnChanged -= Record;

    private void Record(ChairData current, List<ChairData> unlocked) => _changes.Add((current, unlocked));

    // Three chairs; `owned` and `selected` give the flags by position.
    private static ChairsAsset Chairs(string owned = "100", string selected = "100")
    {
        var asset = new ChairsAsset();
        for (int i = 0; i < owned.Length; i++)
            asset.list.Add(new ChairData { id = "chair_" + i, name = "Chair " + i, isUnlocked = owned[i] == '1', isSelected = selected[i] == '1' });
        return asset;
    }

    // With nothing selected the first item becomes current, owned and selected, without an event.
    [Fact]
    public void Current_NothingSelected_GrantsTheFirstItem()
    {
        ChairsAsset asset = Chairs(owned: "010", selected: "000");
        Assert.Same(asset.list[0], asset.Current);
        Assert.True(asset.list[0].isUnlocked && asset.list[0].isSelected);
        Assert.Empty(_changes);
    }

    // Among several owned and selected items the last one is current; unowned selected ones do not count.
    [Theory]
    [InlineData("111", "111", 2)]
    [InlineData("110", "111", 1)]
    [InlineData("011", "011", 2)]
    public void Current_IsTheLastOwnedSelected(string owned, string selected, int expected)
    {
        ChairsAsset asset = Chairs(owned, selected);
        Assert.Same(asset.list[expected], asset.Current);
    }

    // An item without a name cannot be current; reading falls back to the first item.
    [Fact]
    public void Current_NamelessItem_FallsBackToTheFirst()
    {
        ChairsAsset asset = Chairs(owned: "011", selected: "001");
        asset.list[2].name = "";
        Assert.Same(asset.list[0], asset.Current);
    }

    // An empty catalogue has no current item.
    [Fact]
    public void Current_EmptyCatalogue_IsNone() => Assert.Null(new ChairsAsset().Current);

    // Choosing another item moves the selection and raises one event with the owned list.
    [Fact]
    public void Current_Write_MovesSelectionAndRaises()
    {
        ChairsAsset asset = Chairs(owned: "110", selected: "100");
        _ = asset.Current;
        asset.Current = asset.list[1];
        Assert.False(asset.list[0].isSelected);
        Assert.True(asset.list[1].isSelected);
        var change = Assert.Single(_changes);
        Assert.Same(asset.list[1], change.Current);
        Assert.Equal(asset.list.Take(2), change.Unlocked);
    }

    // Choosing an item before anything read the current one unflags the item the list had selected,
    // so the choice is the one a reload restores.
    [Theory]
    [InlineData("110", "100", 1)]
    [InlineData("111", "011", 0)]
    public void Current_WriteBeforeAnyRead_IsTheChoiceAfterAReload(string owned, string selected, int chosen)
    {
        ChairsAsset asset = Chairs(owned, selected);
        asset.Current = asset.list[chosen];
        for (int i = 0; i < asset.list.Count; i++) Assert.Equal(i == chosen, asset.list[i].isSelected);
        ChairsAsset reloaded = Chairs(owned: "100", selected: "100");
        reloaded.ConvertToData(asset.itemSaveList);
        Assert.Same(reloaded.list[chosen], reloaded.Current);
        Assert.Single(_changes);
    }

    // Choosing the item that is already current raises nothing.
    [Fact]
    public void Current_WriteSame_RaisesNothing()
    {
        ChairsAsset asset = Chairs();
        asset.Current = asset.Current;
        Assert.Empty(_changes);
    }

    // A preview announces an item without changing the selection.
    [Fact]
    public void SetChanged_AnnouncesWithoutChanging()
    {
        ChairsAsset asset = Chairs();
        asset.SetChanged(asset.list[2]);
        Assert.False(asset.list[2].isSelected);
        Assert.Same(asset.list[2], Assert.Single(_changes).Current);
    }

    // The owned list leaves out locked items and those with a negative record price.
    [Fact]
    public void UnlockedList_OwnedWithNonNegativePrice()
    {
        ChairsAsset asset = Chairs(owned: "111");
        asset.list[1].unlockPrice = -1;
        Assert.Equal([asset.list[0], asset.list[2]], asset.unlockedList);
    }

    // With only the default owned the save list is that one record, owned and selected.
    [Fact]
    public void ItemSaveList_OnlyDefaultOwned()
    {
        SaveData record = Assert.Single(Chairs().itemSaveList);
        Assert.Equal(("chair_0", true, true), (record.id, record.isUnlocked, record.isSelected));
        Assert.Equal((UnlockType.Gem, 1, (string?)null), (record.unlockType, record.unlockPrice, record.name));
    }

    // Items with payment progress are saved even when locked, with their counters.
    [Fact]
    public void ItemSaveList_KeepsPaymentProgress()
    {
        ChairsAsset asset = Chairs();
        asset.list[2].unlockPay = 30;
        asset.list[2].count = 2;
        Assert.Equal([("chair_0", 0, 0), ("chair_2", 30, 2)], asset.itemSaveList.Select(r => (r.id!, r.unlockPay, r.count)));
    }

    // A saved record sets flags and copies counters; it never clears a flag the catalogue has.
    [Fact]
    public void ConvertToData_OnlySetsFlags()
    {
        ChairsAsset asset = Chairs(owned: "100", selected: "100");
        asset.ConvertToData(
        [
            new SaveData { id = "chair_0", isUnlocked = true, isSelected = false, count = 3 },
            new SaveData { id = "chair_2", isUnlocked = true, isSelected = true, unlockPay = 40 },
            new SaveData { id = "chair_9", isUnlocked = true },
            new SaveData { id = null, isUnlocked = true },
        ]);
        Assert.True(asset.list[0].isSelected);
        Assert.Equal(3, asset.list[0].count);
        Assert.True(asset.list[2].isUnlocked && asset.list[2].isSelected);
        Assert.Equal(40, asset.list[2].unlockPay);
        Assert.False(asset.list[1].isUnlocked);
    }

    // Ids are compared exactly: case matters.
    [Fact]
    public void ConvertToData_MatchesIdsOrdinally()
    {
        ChairsAsset asset = Chairs();
        asset.ConvertToData([new SaveData { id = "CHAIR_1", isUnlocked = true }]);
        Assert.False(asset.list[1].isUnlocked);
    }

    // Locked items up to a price, by their record price.
    [Fact]
    public void GetNotUnlockedList_ByRecordPrice()
    {
        ChairsAsset asset = Chairs();
        asset.list[1].unlockPrice = 5;
        asset.list[2].unlockPrice = 6;
        Assert.Equal([asset.list[1]], asset.GetNotUnlockedList(5.5f));
    }

    // Unlock-all toggles: all owned when any is locked, back to only the first when all are owned.
    [Theory]
    [InlineData("100", "111")]
    [InlineData("111", "100")]
    [InlineData("011", "111")]
    public void UnlockAll_Toggles(string before, string after)
    {
        ChairsAsset asset = Chairs(owned: before);
        asset.UnlockAll();
        Assert.Equal(after, string.Concat(asset.list.Select(i => i.isUnlocked ? '1' : '0')));
    }

    // Reset leaves only the first item owned, nothing selected, counters cleared and no cached current.
    [Fact]
    public void ResetData_ClearsProgress()
    {
        ChairsAsset asset = Chairs(owned: "111", selected: "001");
        asset.list[1].count = 2;
        asset.list[1].unlockPay = 9;
        _ = asset.Current;
        asset.ResetData();
        Assert.Equal("100", string.Concat(asset.list.Select(i => i.isUnlocked ? '1' : '0')));
        Assert.All(asset.list, i => Assert.False(i.isSelected));
        Assert.Equal((0, 0), (asset.list[1].count, asset.list[1].unlockPay));
        Assert.Null(asset.current);
    }

    // The random picks choose from every item but the default.
    [Fact]
    public void GetNotUnlockedSkin_AllButTheFirst()
    {
        ChairsAsset asset = Chairs(owned: "111");
        Assert.Equal(asset.list.Skip(1), asset.GetNotUnlockedSkin());
    }

    // The authoring tool builds priced items from thumbnails and reports unmatched templates.
    [Fact]
    public void ConfigAllCharacters_BuildsFromThumbnails()
    {
        var asset = new ChairsAsset
        {
            allThumbsTier1 = ["thumbs/oak.png", "thumbs/pine.png", "thumbs/steel.png"],
            allPrefabs = ["Chair_oak", "Chair_pine", "Sofa_red"],
        };
        var logged = new List<string>();
        Action<LogLevel, string> onLog = (_, m) => logged.Add(m);
        Log.MessageLogged += onLog;
        try
        {
            asset.ConfigAllCharacters();
        }
        finally
        {
            Log.MessageLogged -= onLog;
        }
        Assert.Equal(["oak", "pine", "steel"], asset.list.Select(i => i.id));
        Assert.Equal([100, 200, 300], asset.list.Select(i => i._unlockPrice));
        Assert.Equal(["Chair_oak", "Chair_pine", null], asset.list.Select(i => i.gameObject));
        Assert.True(asset.list[0].isUnlocked && asset.list[0].isSelected && !asset.list[1].isUnlocked);
        Assert.Equal(["'Sofa_red' is not configable"], logged);
    }

    // Record-price unlocking: coin items by the balance, ad items always, others never.
    [Theory]
    [InlineData(UnlockType.Gold, 0, false)]
    [InlineData(UnlockType.Ads, 0, true)]
    [InlineData(UnlockType.Gem, 0, false)]
    [InlineData(UnlockType.None, 0, false)]
    public void IsCanUnlock_WithoutAProfile(UnlockType type, int price, bool expected)
    {
        var item = new SaveData { unlockType = type, unlockPrice = price + 1 };
        Assert.Equal(expected, item.isCanUnlock);
    }
}
