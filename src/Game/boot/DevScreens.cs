namespace PosePatrol.Game;

/// The developer starts `--screen NAME`: each name opens one screen of the booted game from the
/// main screen, so it can be played and photographed without walking there. A screen's owner adds
/// its name to the table.
public static class DevScreens
{
    private static readonly Dictionary<string, Action<BootedGame>> Openers = new(StringComparer.Ordinal)
    {
        // As the main screen's wheel button does it: the flow shows the wheel in LuckySpin.
        ["lucky"] = _ => GameStateManager.LuckyWheel(),
        // As the main screen's shop button does it: the flow opens the shop in InShop.
        ["shop"] = _ => GameStateManager.InShop(),
        // The free gift as it comes after a watched video (no video can be watched here yet).
        ["gift"] = game => EventDispatcher.instance?.PostEvent(EventID.OnShowRewardPopup, game.Economy.RandomGift.Draw()),
        // The level list, as the main screen's levels button opens it.
        ["levels"] = _ => GameUIManager.MainScreen?.Ins_BtnLevelsClick(),
        // The result of a won level over its photo, reached by playing the player's level and winning it.
        ["result"] = _ => DevPlayStart.Open(() => GameStateManager.Complete()),
        // The loss result over the officer's photo of the failed level.
        ["loss"] = _ => DevPlayStart.Open(() => GameStateManager.GameOver()),
        // The pause panel over a level in play, as the HUD's pause button opens it.
        ["pause"] = _ => DevPlayStart.Open(() => GameStateManager.Pause()),
        // The revive offer over a lost level, paid by video or by coins.
        ["revive"] = _ => DevReviveStart.Open(RebornBy.Ads),
        ["revive-coins"] = _ => DevReviveStart.Open(RebornBy.Gold),
    };

    /// Every name, sorted, for the command line's help and its error line.
    public static IReadOnlyList<string> Names => Openers.Keys.Order(StringComparer.Ordinal).ToArray();

    /// Whether <paramref name="name"/> opens a screen.
    public static bool Exists(string name) => Openers.ContainsKey(name);

    /// Opens the screen of <paramref name="name"/>; false for an unknown name.
    public static bool Open(string name, BootedGame game)
    {
        if (!Openers.TryGetValue(name, out var open)) return false;
        open(game);
        return true;
    }
}
