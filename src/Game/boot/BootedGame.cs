namespace PosePatrol.Game;

/// The long-lived parts of the base scene made by <see cref="GameBoot"/>.
public sealed class BootedGame
{
    public required DataManager Data { get; init; }
    public required GameCoreManager Core { get; init; }
    public required SoundManager Sounds { get; init; }
    public required InGameSoundManager Music { get; init; }
    public required AdsManager Ads { get; init; }
    /// The HUD. The plain start builds it while the splash is up; asked for before that, it is built then.
    public UIInGame Hud => _hud ??= GameBoot.BuildHud();

    /// Whether the HUD is built yet.
    public bool HudBuilt => _hud != null;

    /// The HUD when it was built with the rest of the base scene.
    internal UIInGame? BuiltHud { init => _hud = value; }

    public required UIPause Pause { get; init; }
    public required Economy Economy { get; init; }
    /// The decor shop. The plain start builds it while the splash is up; asked for before that, it is built then.
    public UIPopupSkin Shop => _shop ??= UIPopupSkinBuilder.Build();

    /// Whether the decor shop is built yet.
    public bool ShopBuilt => _shop != null;

    private UIPopupSkin? _shop;
    private UIInGame? _hud;
}
