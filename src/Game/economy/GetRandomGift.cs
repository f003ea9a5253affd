using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The main screen's free gift: after a watched video one of nine equally likely gifts — an
/// item of one of the eight decor categories or 50 to 450 coins — goes to the reward popup.
public sealed class GetRandomGift : Component
{
    public const string VideoPlacement = "free_gift";

    /// Kinds in draw order: k = 0..7 an item of that kind, 8 coins.
    private static readonly LuckyRewardsTypes[] Kinds =
    {
        LuckyRewardsTypes.Wall, LuckyRewardsTypes.Floor, LuckyRewardsTypes.Windows, LuckyRewardsTypes.Ceilling,
        LuckyRewardsTypes.Carpet, LuckyRewardsTypes.Chair, LuckyRewardsTypes.Table, LuckyRewardsTypes.Lamp,
        LuckyRewardsTypes.Coins,
    };

    /// Picture of a coin gift.
    public string coinIcons = "sprites/spin/coins_medium.png";

    private readonly BusListeners _bus;

    public GetRandomGift() => _bus = new BusListeners().On(EventID.OnGetRandomGift, _ => Ins_BtnRandomGift());

    protected override void OnEnable() => _bus.Register();

    protected override void OnDisable() => _bus.Remove();

    /// Asks for the video; the gift follows only when it was watched.
    public void Ins_BtnRandomGift()
    {
        RewardAds.Video((result, _) =>
        {
            if (result != AdEvent.ShowSuccess)
            {
                RewardAds.Notice(result);
                return;
            }
            this.PostEvent(EventID.OnShowRewardPopup, Draw());
        }, VideoPlacement, "default");
    }

    /// One gift: a kind drawn uniformly from nine; a category with nothing but its free item
    /// gives the coin gift instead, so a watched video always pays.
    public RandomGift Draw()
    {
        var kind = Kinds[GameRandom.Range(0, Kinds.Length)];
        if (kind != LuckyRewardsTypes.Coins && DecorRewards.PickOffered(kind) is { } item)
        {
            var gift = new RandomGift { rewardsTypes = kind, rewardSpriteIcon = DecorRewards.PictureOf(item) };
            gift.SetItem(item);
            return gift;
        }
        return new RandomGift { rewardsTypes = LuckyRewardsTypes.Coins, rewardAmount = 50 * GameRandom.Range(1, 10), rewardSpriteIcon = coinIcons };
    }
}
