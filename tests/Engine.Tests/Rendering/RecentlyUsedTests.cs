/*
 * Checks that RecentlyUsed reports a dropped key only once a new one exceeds its capacity.
 */
namespace PosePatrol.Engine.Tests;

public sealed class RecentlyUsedTests
{
    [Fact]
    public void DropsTheLeastRecentlyUsedKey_OnlyBeyondCapacity()
    {
        var order = new RecentlyUsed<int>(3);
        Assert.False(order.Use(1, out _));
        Assert.False(order.Use(2, out _));
        Assert.False(order.Use(3, out _));
        Assert.False(order.Use(1, out _)); // used again: 2 is now the oldest
        Assert.True(order.Use(4, out int dropped));
        Assert.Equal(2, dropped);
        // 2 counts as new again and pushes out 3, the oldest of 3, 1, 4.
        Assert.True(order.Use(2, out dropped));
        Assert.Equal(3, dropped);
        Assert.Equal(3, order.Count);
    }
}
