namespace PosePatrol.Game;

/// The long-lived parts of the base scene made by <see cref="GameBoot"/>.
public sealed class BootedGame
{
    public required DataManager Data { get; init; }
    public required GameCoreManager Core { get; init; }
    public required SoundManager Sounds { get; init; }
    public required InGameSoundManager Music { get; init; }
    public required AdsManager Ads { get; init; }
    public required UIInGame Hud { get; init; }
    public required UIPause Pause { get; init; }
    public required Economy Economy { get; init; }
    /// The decor shop. The plain start builds it while the splash is up; asked for before that, it is built then.
    public UIPopupSkin Shop => _shop ??= UIPopupSkinBuilder.Build();

    /// Whether the decor shop is built yet.
    public bool ShopBuilt => _shop != null;

    private UIPopupSkin? _shop;
}
