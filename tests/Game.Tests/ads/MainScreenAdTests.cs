using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The plain start with its screens: the start-up's app-open card over the splash, the banner on
/// the main screen, and Escape on a card that closes the card and nothing else.
public sealed class MainScreenAdTests : HostedTest
{
    private readonly ScriptedInputSource _fingers;

    public MainScreenAdTests()
        : base("ads-main", 4, new DateTime(2026, 7, 3, 8, 0, 0), Fixtures.ShippedContentRoot, new ScriptedInputSource())
    {
        _fingers = (ScriptedInputSource)Host.Options.Input!;
        StartPlainGame();
    }

    private static HouseAdCard Card => HouseAdNetwork.Instance!.Card;

    // The start-up shows its app-open card while loading, and the main screen comes after it, under the banner.
    [Fact]
    public void StartUp_AppOpenCardThenMainScreenWithBanner()
    {
        Until(() => HouseAdNetwork.IsPresenting, 10f);
        Assert.Equal(HouseAdKind.AppOpen, Card.Showing!.Kind);
        Assert.NotEqual(GameState.Idle, GameStateManager.CurrentState);
        Pass(1.2f);
        Card.Close();
        Until(() => GameStateManager.CurrentState == GameState.Idle && AdsManager.BannerIsShown, 15f);
        var main = GameUIManager.MainScreen!;
        var area = main.GetComponent<AdsBannerArea>()!;
        Assert.True(area.rectTransform!.AnchorMax.Y < 1f || area.rectTransform.AnchorMin.Y > 0f);
    }

    // The start-up's loading toast is up when the app-open card comes; the card does not share the
    // screen with it (it lay across the card's "AD" header), and the card stays.
    [Fact]
    public void StartUp_AppOpenCard_TakesTheLoadingToastAway()
    {
        Until(() => UIToast.Status != UIAnimStatus.IsHide, 5f);
        Assert.Equal(ToastType.Loading, UIToast.toastType);
        Until(() => HouseAdNetwork.IsPresenting, 10f);
        Pass(0.5f);
        Assert.Equal(UIAnimStatus.IsHide, UIToast.Status);
        Assert.True(HouseAdNetwork.IsPresenting);
    }

    // Escape on a card in the main menu closes the card; the quit question does not come up with it.
    [Fact]
    public void Escape_OnACardInTheMenu_ClosesOnlyTheCard()
    {
        Until(() => HouseAdNetwork.IsPresenting, 10f);
        Pass(1.2f);
        Card.Close();
        Until(() => GameStateManager.CurrentState == GameState.Idle, 15f);
        Pass(1f);
        AdsManager.ShowVideoReward(null, "free_gift", "default");
        Assert.True(HouseAdNetwork.IsPresenting);
        _fingers.PressKey(Key.Escape);
        Pass(0.2f);
        Assert.False(HouseAdNetwork.IsPresenting);
        Assert.Equal(UIAnimStatus.IsHide, PopupMes.Status);
    }

    private void Pass(float seconds)
    {
        var clock = (ManualClock)Clock.Source;
        for (int i = 0; i < (int)MathF.Ceiling(seconds * 60f); i++)
        {
            clock.Advance(TimeSpan.FromSeconds(1d / 60d));
            Frame();
        }
    }

    private void Until(Func<bool> done, float limit)
    {
        for (float t = 0f; t < limit && !done(); t += 1f / 60f) Pass(1f / 60f);
        Assert.True(done(), "timed out");
    }
}
