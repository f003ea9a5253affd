using System.Text.Json.Nodes;
using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Decor;
using PosePatrol.ContentTools.Output;

namespace PosePatrol.ContentTools.Spin;

// The wheel's eight segments in wheel order and the three gifts of the track. The
// segment weights are fixed by the wheel screen, in the same order: the three cheap
// prizes are the likely ones and the big coin prize is the rarest.
public static class LuckySpinGenerator
{
    public const int FreeSpinSeconds = 3 * 60 * 60;

    private static readonly (string Kind, int Amount, string Color)[] Segments =
    [
        ("Coins", 50, "#FF6F91"), ("Coins", 100, "#FFC93C"), ("Hint", 1, "#4ECDC4"), ("Windows", 1, "#A66CFF"),
        ("Coins", 200, "#FF9F1C"), ("Chair", 1, "#3FA9FF"), ("Lamp", 1, "#7BD389"), ("Coins", 500, "#F8485E"),
    ];

    private static readonly (string Kind, int Amount, int Spins)[] Gifts =
        [("Coins", 300, 3), ("Windows", 1, 6), ("Lamp", 1, 10)];

    public static void Generate(ContentSink sink)
    {
        foreach (var (name, coins) in new[] { ("coins_small", 1), ("coins_medium", 3), ("coins_large", 6) })
        {
            using var bitmap = Png.NewBitmap(128, 128);
            using (var canvas = new SkiaSharp.SKCanvas(bitmap)) CoinPilePainter.Draw(canvas, coins);
            SpriteWriter.Write(sink, $"sprites/spin/{name}.png", bitmap, SpriteMeta.Plain with { DrawnScale = 2.4 });
        }
        var asset = new JsonObject
        {
            ["timeBetweenTwoFreeSpinInSeconds"] = FreeSpinSeconds,
            ["luckySpinRewards"] = Json.Array(Segments.Select((s, i) => (JsonNode)new JsonObject
            {
                ["index"] = i,
                ["rewardsTypes"] = s.Kind,
                ["rewardAmount"] = s.Amount,
                ["color"] = s.Color,
                ["rewardSpriteIcon"] = IconFor(s.Kind, s.Amount),
            })),
            ["giftBoxRewards"] = Json.Array(Gifts.Select((g, i) => (JsonNode)new JsonObject
            {
                ["index"] = i,
                ["spinTimeRequiredToGetThisGift"] = g.Spins,
                ["rewardsTypes"] = g.Kind,
                ["rewardAmount"] = g.Amount,
                ["rewardSpriteIcon"] = IconFor(g.Kind, g.Amount),
            })),
        };
        sink.WriteContent("luckyspin.json", Json.Bytes(asset));
    }

    // Item segments show a sample item until the wheel swaps in the drawn item's picture.
    public static string IconFor(string kind, int amount) => kind switch
    {
        "Coins" => amount >= 300 ? "sprites/spin/coins_large.png" : amount >= 100 ? "sprites/spin/coins_medium.png" : "sprites/spin/coins_small.png",
        "Hint" => "sprites/ui/icon_hint.png",
        _ => DecorCatalogue.ThumbPath(DecorCatalogue.All.First(c => c.Key == CategoryOf(kind)), 1),
    };

    private static string CategoryOf(string kind) => kind switch
    {
        "Wall" => "walls", "Floor" => "floors", "Windows" => "windows", "Carpet" => "carpets",
        "Ceilling" => "ceillings", "Chair" => "chairs", "Table" => "tables", _ => "lamps",
    };
}
