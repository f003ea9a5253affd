namespace PosePatrol.Content.Tests;

public sealed class DecorTests
{
    private static readonly string[] Keys = ["walls", "windows", "floors", "ceillings", "carpets", "chairs", "tables", "lamps"];

    public static TheoryData<string> Categories() => new(Keys);

    // A catalogue has 8+ items with unique ids and names; only the first, the default, is
    // owned and selected; prices rise along the list; some items are sold for videos.
    [Theory]
    [MemberData(nameof(Categories))]
    public void Catalogue_HasOwnedDefaultAndRisingPrices(string category)
    {
        var items = ContentFiles.Json($"decor/{category}.json").GetProperty("list").EnumerateArray().ToArray();
        Assert.True(items.Length >= 8);
        Assert.Equal(items.Length, items.Select(i => i.GetProperty("id").GetString()).Distinct().Count());
        Assert.All(items, i => Assert.False(string.IsNullOrEmpty(i.GetProperty("name").GetString())));
        Assert.All(items, i => Assert.Contains(i.GetProperty("_unlockType").GetString(), Names.UnlockTypes));
        for (var k = 0; k < items.Length; k++)
        {
            Assert.Equal(k == 0, items[k].GetProperty("isUnlocked").GetBoolean());
            Assert.Equal(k == 0, items[k].GetProperty("isSelected").GetBoolean());
            if (k > 0) Assert.True(items[k].GetProperty("_unlockPrice").GetInt32() > items[k - 1].GetProperty("_unlockPrice").GetInt32());
        }
        Assert.Contains(items, i => i.GetProperty("_unlockType").GetString() == "Ads");
        Assert.True(items.Count(i => i.GetProperty("_unlockType").GetString() == "Gold") > items.Length / 2);
    }

    // Every item's pictures exist, so the shop cell and the room always have a picture.
    [Theory]
    [MemberData(nameof(Categories))]
    public void Catalogue_PicturesExist(string category)
    {
        foreach (var item in ContentFiles.Json($"decor/{category}.json").GetProperty("list").EnumerateArray())
        {
            Assert.True(ContentFiles.Exists(item.GetProperty("main").GetString()!));
            Assert.True(ContentFiles.Exists(item.GetProperty("background").GetString()!));
        }
    }

    // The room places each of the eight categories once, inside the 1080 x 1920 canvas,
    // with its own draw order and the wall behind everything.
    [Fact]
    public void Room_PlacesEveryCategoryOnceInsideTheCanvas()
    {
        var slots = ContentFiles.Json("decor/room.json").GetProperty("slots").EnumerateArray().ToArray();
        Assert.Equal(Keys.Order(), slots.Select(s => s.GetProperty("category").GetString()!).Order());
        Assert.Equal(slots.Length, slots.Select(s => s.GetProperty("order").GetInt32()).Distinct().Count());
        foreach (var s in slots)
        {
            var (cx, cy) = ContentFiles.Point(s.GetProperty("centre"));
            var (w, h) = ContentFiles.Point(s.GetProperty("size"));
            Assert.True(cx - w / 2 >= 0 && cx + w / 2 <= 1080 && cy - h / 2 >= 0 && cy + h / 2 <= 1920, s.GetProperty("category").GetString());
        }
        var wall = slots.Single(s => s.GetProperty("category").GetString() == "walls");
        Assert.Equal(slots.Min(s => s.GetProperty("order").GetInt32()), wall.GetProperty("order").GetInt32());
    }
}
