using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The main screen and the level list as a player sees and uses them, through the real start.
public sealed class MainScreenTests : IDisposable
{
    private readonly LoopFixture _game = new("main");

    public MainScreenTests() => _game.UntilMainScreen();

    public void Dispose() => _game.Dispose();

    private UIMainScreen Main => _game.Main;

    private void Reshow()
    {
        Main.Hide();
        _game.Run(0.5f);
        Main.Show(null, null);
        _game.Run(0.5f);
    }

    // The level text, the shop and pyramid locks and the pointing hand follow the player's level.
    [Theory]
    [InlineData(0, "Level 1", false, "Complete level 5", false, false)]
    [InlineData(4, "Level 5", true, "Complete level 5", false, true)]
    [InlineData(5, "Level 6", true, "Pyramid Level", true, false)]
    public void Look_FollowsTheLevel(int level, string text, bool shop, string pyramidText, bool pyramid, bool hand)
    {
        LoopFixture.User.level = level;
        Reshow();
        Assert.Equal(text, Main.levelText!.Value);
        Assert.Equal(shop, Main.shopDecorBtn!.Interactable);
        Assert.All(Main.shopDecorBtnImgs, i => Assert.Equal(shop ? Color.White : Color.Gray, i.Color));
        Assert.Equal(pyramidText, Main.pyramidModeTxt!.Value);
        Assert.Equal(pyramid, Main.pyramidButton!.Interactable);
        Assert.Equal(hand, Main.handTut!.ActiveSelf);
    }

    // A new player sees the lucky badge (the spin screen was never left); a spin on cool-down hides it.
    [Fact]
    public void LuckyBadge_ShowsWhileAFreeSpinIsReady()
    {
        Assert.True(Main.iconNoticeLuckyAnimator!.SceneObject.ActiveSelf);
        LoopFixture.User.TimeOnQuitSpinner = Clock.Now;
        LoopFixture.User.RemainSpinTime = 3600;
        Reshow();
        Assert.False(Main.iconNoticeLuckyAnimator.SceneObject.ActiveSelf);
    }

    // The shop badge shows when the coins reach the cheapest locked coin item, and never when nothing is for sale.
    [Fact]
    public void ShopBadge_ShowsWhenTheCheapestItemIsAffordable()
    {
        int cheapest = DataManager.MinItemCoinValue();
        Assert.True(cheapest > 0);
        LoopFixture.User.totalCoin = cheapest - 1;
        Reshow();
        Assert.False(Main.iconNoticeShop!.SceneObject.ActiveSelf);
        LoopFixture.User.totalCoin = cheapest;
        Reshow();
        Assert.True(Main.iconNoticeShop.SceneObject.ActiveSelf);
    }

    // Play, shop and lucky spin do nothing while a level loads.
    [Fact]
    public void MenuButtons_DoNothingWhileALevelLoads()
    {
        LoopFixture.User.level = 5;
        Main.Ins_BtnPlayClick();
        Assert.Equal(GameState.Init, GameStateManager.CurrentState);
        Main.Ins_BtnShopClick();
        Main.Ins_BtnLuckySpinClick();
        Main.Ins_BtnPlayClick();
        Assert.Equal(GameState.Init, GameStateManager.CurrentState);
        Assert.Equal(1, _game.States.Count(s => s == GameState.LoadGame));
        _game.UntilPlaying();
    }

    // Locked levels are refused with the level's number: an error for pose levels, a notice for pyramid levels.
    [Fact]
    public void LockedLevels_AreRefusedWithTheirNumber()
    {
        LoopFixture.User.level = 4;
        LoopFixture.User.pyramidLevel = 1;
        var list = Main.levelSelection!;
        _game.Click(Main.levelsButton!);
        _game.Run(0.5f);
        Assert.True(list.IsShown);
        list.selectLevelButtons[6].OnClick();
        Assert.Equal(ToastType.Error, UIToast.toastType);
        Assert.Equal("Level 7 not unlocked yet", UIToast.instance!.message!.Value);
        _game.Run(6f);
        list.selectPyramidLevelButtons[2].OnClick();
        Assert.Equal(ToastType.Notification, UIToast.toastType);
        Assert.Equal("Level 3 not unlocked yet", UIToast.instance.message!.Value);
        Assert.Equal(GameState.Idle, GameStateManager.CurrentState);
    }

    // The list numbers reached levels only and marks the current one; a finished level is replayed as the selected level.
    [Fact]
    public void LevelList_ReplayPlaysTheChosenLevel()
    {
        LoopFixture.User.level = 3;
        var list = Main.levelSelection!;
        list.Show();
        _game.Run(0.5f);
        Assert.Equal(DataManager.LevelAsset!.allLevels.Count, list.selectLevelButtons.Count);
        Assert.Equal(["1", "2", "3", "4", "", ""], list.selectLevelButtons.Take(6).Select(b => b.levelTextlevelText!.Value).ToList());
        Assert.Same(list.selectLevelButtons[3].currentSprite, list.selectLevelButtons[3].btnImg!.Sprite);
        _game.Click(list.selectLevelButtons[1]);
        Assert.Equal(1, LoopFixture.User.selectedLevel);
        _game.UntilPlaying();
        Assert.False(list.IsShown);
        Assert.Equal(3, LoopFixture.User.level);
    }

    // Unlocking every level never lowers a level already past the last one (levels repeat).
    [Theory]
    [InlineData(3, 31)]
    [InlineData(40, 40)]
    public void UnlockAll_KeepsTheLargerLevel(int level, int after)
    {
        LoopFixture.User.level = level;
        Main.levelSelection!.FillData();
        Main.levelSelection.UnlockAllLevels();
        Assert.Equal(after, LoopFixture.User.level);
    }

    // Escape on the main screen asks whether to quit; Cancel stays, Quit ends the run.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_AsksBeforeQuitting(bool quit)
    {
        _game.Escape();
        _game.Run(0.5f);
        Assert.Equal(UIAnimStatus.IsShow, PopupMes.Status);
        Assert.Equal(UIMainScreen.QuitTitle, PopupMes.instance!.title!.Value);
        _game.Click(quit ? PopupMes.instance.confirmButton! : PopupMes.instance.cancelButton!);
        _game.Run(0.5f);
        Assert.Equal(quit, Application.IsQuitting);
        Assert.Equal(UIAnimStatus.IsHide, PopupMes.Status);
    }

    // The how-to-play screen pages to its fourth page, whose play button starts a level.
    [Fact]
    public void HowToPlay_FourthPageStartsALevel()
    {
        var tutorial = Main.tutorialScreen!;
        _game.Click(Main.howToPlayButton!);
        _game.Run(0.5f);
        Assert.True(tutorial.IsShown);
        Assert.False(tutorial.playGameButton!.SceneObject.ActiveInHierarchy);
        for (int page = 1; page < 4; page++) _game.Click(tutorial.nextButton!);
        Assert.True(tutorial.playGameButton.SceneObject.ActiveInHierarchy);
        _game.Click(tutorial.playGameButton);
        _game.UntilPlaying();
        Assert.False(tutorial.IsShown);
    }
}
