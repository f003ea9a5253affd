/*
 * Plays a whole first session through LoopFixture, clicking real buttons and waiting for game
 * states, then restarts on the same data and checks that the progress was kept. The steps depend
 * on each other: coins won in the levels pay for the shop item, and the shop needs the wins before
 * it. The first level is played with drags and taps converted from world to screen positions,
 * while later levels use the fixture's shortcuts to win or lose.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A player's first session through the real boot, headless with a scripted mouse, and a second
/// process on the same data folder.
public sealed class JourneyTests : IDisposable
{
    private readonly LoopFixture _game = new("journey", seed: 3);

    public void Dispose() => _game.Dispose();

    // Fresh profile: main screen → play → level 1's tutorial won by fingers → claim x5 → level 2 →
    // lose → revive → win → home → two more wins → shop (open from the fifth level) → buy → back →
    // lucky spin → free spin → claim → quit; a second start shows that progress.
    [Fact]
    public void FirstSession_FromMainScreenToQuit_AndASecondStart()
    {
        var game = _game;
        game.UntilMainScreen();
        Assert.Equal("Level 1", game.Main.levelText!.Value);
        game.Click(game.Main.playButton!);
        game.UntilPlaying();
        Assert.NotNull(LevelManager.Instance!.handTutObj);
        PlayTutorialLevel();
        game.UntilResult(GameState.Complete);
        // Read on the result screen before any claim, when the win is not yet part of the total.
        int coins = LoopFixture.User.totalCoin;
        int win = GameStatisticsManager.goldEarn;
        game.Click(game.Result.x5Button!);
        game.UntilMainScreen();
        // The x5 claim adds six times the win in all: with 100 coins and a win of 20 the total
        // becomes 220. Leaving by the back button, as after level 2, adds the win just once and
        // would give 120.
        Assert.Equal(coins + 6 * win, LoopFixture.User.totalCoin);
        Assert.Equal("Level 2", game.Main.levelText!.Value);

        game.Click(game.Main.playButton!);
        game.UntilPlaying();
        game.LoseLevel();
        game.UntilResult(GameState.GameOver);
        game.Click(game.Result.continueButton!);
        Assert.True(game.RunUntil(() => GameStateManager.CurrentState == GameState.RebornContinue && game.Clear()), "no revive");
        // A revived level must have time left on its clock, or it would be lost again.
        Assert.True(game.Ui.inGameScreen!.currentTime > 0);
        game.WinLevel();
        game.UntilResult(GameState.Complete);
        coins = LoopFixture.User.totalCoin;
        game.Click(game.Result.backButton!);
        game.UntilMainScreen();
        Assert.Equal(coins + win, LoopFixture.User.totalCoin);
        Assert.Equal(2, LoopFixture.User.level);

        // The saved level counts from zero and is 2 here, so the two rounds bring it to 4, which
        // the main screen shows as "Level 5".
        for (int played = 2; played < 4; played++)
        {
            game.Click(game.Main.playButton!);
            game.UntilPlaying();
            game.WinLevel();
            game.UntilResult(GameState.Complete);
            game.Click(game.Result.backButton!);
            game.UntilMainScreen();
        }
        Assert.True(game.Main.shopDecorBtn!.Interactable);
        Assert.True(game.Main.handTut!.ActiveSelf);
        game.Click(game.Main.shopDecorBtn);
        // The state alone is not enough: the shop's opening animation must be over and the view
        // clear before a click can reach its buttons.
        Assert.True(game.RunUntil(() => GameStateManager.CurrentState == GameState.InShop && game.Ui.shopScreen!.anim!.Status == UIAnimStatus.IsShow && game.Clear(), 10f), "no shop");
        Assert.True(LoopFixture.User.isShopTutShowed);
        BuyTheCheapestItem();
        game.Click(game.Ui.shopScreen!.btnBack!);
        game.UntilMainScreen();
        Assert.Equal(IdleScene.SceneName, SceneHelper.ContentSceneName);

        game.Click(game.Main.luckySpinButton!);
        Assert.True(game.RunUntil(() => LuckySpin.instance?.anim?.Status == UIAnimStatus.IsShow, 5f), "no wheel");
        coins = LoopFixture.User.totalCoin;
        int hints = LoopFixture.User.totalHint;
        game.Click(LuckySpin.instance!.anim!.Transform.Find("Content/FreeSpin")!.SceneObject.GetComponent<Button>()!);
        Assert.True(game.RunUntil(() => RewardPopUp.instance?.anim?.Status == UIAnimStatus.IsShow, 30f), "no reward popup");
        game.Run(0.5f);
        // Kept before the claim, so the checks after the popup closes still know which reward was
        // drawn.
        var reward = RewardPopUp.instance!.luckyReward!;
        game.Click(RewardPopUp.instance.claimRewardBtn!);
        game.Run(2f);
        Assert.Equal(UIAnimStatus.IsHide, RewardPopUp.instance.anim!.Status);
        // The amount is random, so only an increase is checked, and a reward of another type
        // passes without a check of its own.
        if (reward.rewardsTypes == LuckyRewardsTypes.Coins) Assert.True(LoopFixture.User.totalCoin > coins, "the spin's coins were not paid");
        if (reward.rewardsTypes == LuckyRewardsTypes.Hint) Assert.True(LoopFixture.User.totalHint > hints, "the spin's hints were not given");
        game.Click(LuckySpin.instance.anim.Transform.Find("Content/Back")!.SceneObject.GetComponent<Button>()!);
        game.UntilMainScreen();
        // Taken after the last change of the session, as the values the second start must show.
        int level = LoopFixture.User.level, finalCoins = LoopFixture.User.totalCoin;

        game.Escape();
        game.Run(0.5f);
        game.Click(PopupMes.instance!.confirmButton!);
        game.Run(0.5f);
        Assert.True(Application.IsQuitting);
        game.Host.SendQuit();

        game.Restart();
        game.UntilMainScreen();
        Assert.Equal(level, LoopFixture.User.level);
        Assert.Equal(finalCoins, LoopFixture.User.totalCoin);
        Assert.Equal("Level 5", game.Main.levelText!.Value);
        Assert.True(LoopFixture.User.isTutShowed);
        // Errors the Monkey helper lists as expected are let through; any other logged error fails
        // the journey.
        Assert.DoesNotContain(game.Logged, l => l.Level == LogLevel.Error && !Monkey.IsExpectedError(l.Text));
    }

    // The first level: the tutorial hand shows the way; drag the character onto its slot, then tap it into its pose.
    private void PlayTutorialLevel()
    {
        var level = LevelManager.Instance!.levelObj!.GetComponent<Level>()!;
        for (int i = 0; i < level.characterPoseControllers.Count; i++)
        {
            var c = level.characterPoseControllers[i];
            var slot = level.data.configs[i].reftTf.Position;
            // Both ends are raised by one unit, so the character is gripped above its origin and
            // still moves by exactly the distance to its slot.
            Drag(c.Transform.Position + Vector3.UnitY, slot + Vector3.UnitY);
            // Each tap is aimed at the character's present position. The loop ends as soon as the
            // pose is right, without a tap if it already is, and gives up after four; a pose still
            // wrong then shows up as a failed wait below.
            for (int tap = 0; tap < 4 && c.currentPoseIndex != level.listRightPoseIndex[i]; tap++) Tap(c.Transform.Position + Vector3.UnitY);
        }
        Assert.True(_game.RunUntil(() => GameStateManager.CurrentState == GameState.Complete, 15f), "the tutorial level was not won");
    }

    // The cheapest coin item of any tab, bought with the coins won so far.
    private void BuyTheCheapestItem()
    {
        var shop = _game.Ui.shopScreen!;
        int coins = LoopFixture.User.totalCoin;
        (int Tab, UISkinChild Cell)? best = null;
        // Relies on the category numbers running without gaps from Walls to Lamps.
        for (int tab = DecorShopCategory.Walls; tab <= DecorShopCategory.Lamps; tab++)
        {
            shop.ChangeTab(tab);
            _game.Run(0.3f);
            // Only cells with a visible coin button and an affordable price count. The comparison
            // is strict, so with prices 300, 200 and 200 the first 200 wins.
            foreach (var c in Cells(shop, tab))
                if (c.btnGold!.SceneObject.ActiveInHierarchy && c.Item is { } item && item._unlockPrice <= coins && (best == null || item._unlockPrice < best.Value.Cell.Item!._unlockPrice))
                    best = (tab, c);
        }
        Assert.True(best != null, $"nothing in the shop for {coins} coins");
        // The search ended on the last tab, so the chosen one has to be opened again before its
        // cell can be clicked.
        shop.ChangeTab(best!.Value.Tab);
        _game.Run(0.3f);
        var cell = best.Value.Cell;
        int price = cell.Item!._unlockPrice;
        var view = shop.shopScrollView[shop.currentTab];
        // The cell may be scrolled out of view, so top, middle and bottom are tried until the
        // pointer hovers the button or a direct child of it.
        foreach (float position in new[] { 1f, 0.5f, 0f })
        {
            view.VerticalNormalizedPosition = position;
            _game.Frame();
            _game.Input.Move(_game.PixelOf(cell.btnGold!));
            _game.Frame();
            if (EventSystem.Current.Hovered?.SceneObject == cell.btnGold!.SceneObject || EventSystem.Current.Hovered?.Transform.Parent?.SceneObject == cell.btnGold.SceneObject) break;
        }
        _game.Click(cell.btnGold!);
        // The results of both waits are ignored on purpose of the checks below, which decide; the
        // second gives an ad that is still showing up to ten more seconds.
        _game.RunUntil(() => !LoopFixture.AdShowing && LoopFixture.User.totalCoin < coins, 10f);
        _game.RunUntil(() => !LoopFixture.AdShowing, 10f);
        Assert.True(cell.Item.isUnlocked, "the item was not bought");
        Assert.Equal(coins - price, LoopFixture.User.totalCoin);
    }

    /// <summary>
    /// Every tab without an arm of its own falls to the lamps, so a new category needs an arm here.
    /// </summary>
    private static List<UISkinChild> Cells(UIPopupSkin shop, int tab) => tab switch
    {
        DecorShopCategory.Walls => shop.allSkins,
        DecorShopCategory.Windows => shop.allWindows,
        DecorShopCategory.Floors => shop.allFloors,
        DecorShopCategory.Ceillings => shop.allCeillings,
        DecorShopCategory.Carpets => shop.allCarpets,
        DecorShopCategory.Chairs => shop.allChairs,
        DecorShopCategory.Tables => shop.allTables,
        _ => shop.allLamps,
    };

    /// <summary>
    /// Needs a loaded level, since its camera does the conversion; the depth of the world position
    /// is dropped.
    /// </summary>
    private static Vector2 Screen(Vector3 world) => LevelManager.GameCam!.WorldToScreenPoint(new Vector2(world.X, world.Y));

    /// <summary>
    /// Moves in 20 steps, one per frame, from 5% of the way to exactly the target, so the game sees
    /// a continuous drag instead of a jump. The extra frames let the press and the release be
    /// handled.
    /// </summary>
    private void Drag(Vector3 from, Vector3 to)
    {
        var input = _game.Input;
        input.Down(Screen(from));
        _game.Frame(3);
        for (int step = 1; step <= 20; step++)
        {
            input.Move(Screen(Vector3.Lerp(from, to, step / 20f)));
            _game.Frame();
        }
        input.Up();
        _game.Frame(3);
    }

    /// <summary>
    /// Pressed and released on the same spot, so it can't count as a drag; the ten frames after it
    /// give the pose time to change before the caller reads it.
    /// </summary>
    private void Tap(Vector3 at)
    {
        _game.Input.Down(Screen(at));
        _game.Frame(3);
        _game.Input.Up();
        _game.Frame(10);
    }
}
