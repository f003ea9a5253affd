using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Makes the economy's long-lived parts of the base scene: the coin bar with the coin manager,
/// the reward popup, the lucky wheel screen and the free-gift drawer.
public static class EconomyBoot
{
    public static Economy Build(GameContent content)
    {
        var coins = CoinBarBuilder.Build();
        var popup = RewardPopUpBuilder.Build();
        var spin = LuckySpinBuilder.Build(content.luckySpinAsset);
        var gift = new SceneObject(nameof(GetRandomGift)).AddComponent<GetRandomGift>();
        return new Economy { Coins = coins, RewardPopUp = popup, LuckySpin = spin, RandomGift = gift };
    }
}
