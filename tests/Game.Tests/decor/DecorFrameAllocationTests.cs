using System.Numerics;

namespace PosePatrol.Game.Tests;

/// Warm frames of the room with its dreaming characters, and of the shop while its grid scrolls,
/// make no garbage.
public sealed class DecorFrameAllocationTests
{
    // The main screen over the room, bubbles coming and going: what each frame allocates.
    [Fact]
    public void RoomWithBubbles_AllocatesNothingPerFrame()
    {
        using var game = new RoomFixture();
        game.Run(20f);
        var (total, busy) = Measure(game, 24 * 60, () => { });
        Assert.True(total == 0, $"{total} B over {24 * 60} frames, in {busy} frames");
    }

    // The open shop while the grid is dragged up and down.
    [Fact]
    public void ShopWhileScrolling_AllocatesNothingPerFrame()
    {
        using var game = new RoomFixture(openShop: true);
        // Past the start-up (its toast, the first banner), which allocates once.
        var view = RoomFixture.PixelOf(game.Shop.shopScrollView[0]);
        game.Fingers.Down(view);
        int i = 0;
        float low = float.MaxValue, high = float.MinValue;
        var content = game.Shop.stagesRect!;
        game.Run(8f);
        var (total, busy) = Measure(game, 600, () =>
        {
            game.Fingers.Move(view + new Vector2(0f, MathF.Sin(i++ * 0.05f) * 150f));
            low = MathF.Min(low, content.AnchoredPosition.Y);
            high = MathF.Max(high, content.AnchoredPosition.Y);
        });
        Assert.True(total == 0, $"{total} B over 600 frames, in {busy} frames");
        Assert.True(high - low > 100f, $"the grid moved {high - low}");
    }

    private static (long Total, int Busy) Measure(RoomFixture game, int frames, Action perFrame)
    {
        long total = 0;
        int busy = 0;
        for (int f = 0; f < frames; f++)
        {
            perFrame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes > 0) busy++;
        }
        return (total, busy);
    }
}
