using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Util;

public class ObjectPoolNameTests : UtilFixture
{
    // Name search is an ordinal, case-sensitive substring test over the pool's children.
    [Theory]
    [InlineData("Coin", 3)]
    [InlineData("oin", 3)]
    [InlineData("coin", 0)]
    [InlineData("Gem", 1)]
    [InlineData("", 4)]
    public void GetPooledByName_Substring(string name, int expected)
    {
        Template("CoinFx").CreatePool(3);
        Template("GemFx").CreatePool(1);
        Assert.Equal(expected, ObjectPool.GetPooledByName(name).Count);
    }

    // A failing search logs the exact message and returns what it found so far.
    [Fact]
    public void GetPooledByName_LogsFailure()
    {
        Template("CoinFx").CreatePool(1);
        var found = ObjectPool.GetPooledByName(null!);
        Assert.Empty(found);
        var line = Assert.Single(Logged, l => l.Level == LogLevel.Error).Text;
        Assert.StartsWith("GetPooledByName throw exception: ", line);
    }

    // Removal waits 0.05 s, destroys matching idle copies, drops matching pools and logs both counts.
    [Fact]
    public void RemovePooledByName_RemovesAfterWait()
    {
        var coin = Template("CoinFx");
        var gem = Template("GemFx");
        coin.CreatePool(3);
        gem.CreatePool(2);
        var spawned = coin.Spawn();

        ObjectPool.RemovePooledByName("Coin");
        Frame();
        Assert.Equal(2, coin.CountPooled());
        Frame(3);

        Assert.Equal((0, 2), (coin.CountPooled(), gem.CountPooled()));
        Assert.Equal(2, ObjectPool.Instance.Transform.ChildCount);
        Assert.Contains(Logged, l => l.Text == "--RemovePooledByName 'Coin' realObj: 2   poolObj: 1");
        // The copy still out stays recorded; handing it back only parks it, inactive, under the pool.
        Assert.True(ObjectPool.IsSpawned(spawned));
        spawned.Recycle();
        Frame();
        Assert.False(spawned.IsDestroyed);
        Assert.False(spawned.ActiveSelf);
        Assert.False(ObjectPool.IsSpawned(spawned));
        Assert.Equal(0, coin.CountPooled());
    }

    // A name that matches nothing logs both counts as 0 and changes nothing.
    [Fact]
    public void RemovePooledByName_NoMatch()
    {
        var coin = Template("CoinFx");
        coin.CreatePool(2);
        ObjectPool.RemovePooledByName("Heart");
        Frame(5);
        Assert.Equal(2, coin.CountPooled());
        Assert.Equal(2, ObjectPool.Instance.Transform.ChildCount);
        Assert.Contains(Logged, l => l.Text == "--RemovePooledByName 'Heart' realObj: 0   poolObj: 0");
    }
}
