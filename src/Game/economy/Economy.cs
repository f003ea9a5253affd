namespace PosePatrol.Game;

/// The economy's parts of the base scene, made by <see cref="EconomyBoot"/>.
public sealed class Economy
{
    public required CoinManager Coins { get; init; }
    public required RewardPopUp RewardPopUp { get; init; }
    public required LuckySpin LuckySpin { get; init; }
    public required GetRandomGift RandomGift { get; init; }

    /// The coin bar's animation (the flow's coin screen).
    public UIAnimation CoinScreen => Coins.screen!;

    /// The lucky wheel screen's animation (the flow's wheel screen).
    public UIAnimation LuckyWheelScreen => LuckySpin.anim!;
}
