using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class UIGameOver
{
    // Every way out of a result starts here: a second press while the first is leaving does nothing.
    private bool BeginLeave()
    {
        if (_leaving || Status != UIAnimStatus.IsShow) return false;
        _leaving = true;
        return true;
    }

    /// Back: pays the level's coins, advances the level, then the main screen.
    public void Btn_Back_Handle()
    {
        if (!BeginLeave()) return;
        PayAndPass();
        Hide(() =>
        {
            rebornCount = 0;
            CheckToShowInterstitialAds("Back", null);
            GameStateManager.Idle();
        });
    }

    /// The x5 video: five times the coins, then everything the back button does.
    public void Btn_X5_Handle()
    {
        if (_leaving || Status != UIAnimStatus.IsShow) return;
        AdsManager.ShowVideoReward((result, _) =>
        {
            if (result != AdEvent.ShowSuccess)
            {
                AdsManager.ShowNotice(result);
                return;
            }
            if (_leaving) return;
            AddCoins(bonusAds * GameStatisticsManager.goldEarn);
            Btn_Back_Handle();
        }, "gameover_x_coin", "default");
    }

    /// Home without payout.
    public void Btn_Home_handle()
    {
        if (!BeginLeave()) return;
        Hide(() =>
        {
            CheckToShowInterstitialAds("Back", null);
            GameStateManager.Idle();
        });
    }

    /// Restart the same level.
    public void Btn_Restart_Handle()
    {
        if (!BeginLeave()) return;
        Hide(() =>
        {
            rebornCount = 0;
            CheckToShowInterstitialAds("Restart", null);
            GameStateManager.Restart();
        });
    }

    /// Next: pays the coins and advances the level (or the next level would be the one just won),
    /// then Next loads that level and Play lets it be played (Next alone takes no input).
    public void HandleNextBtn()
    {
        if (!BeginLeave()) return;
        PayAndPass();
        Hide(() =>
        {
            rebornCount = 0;
            CheckToShowInterstitialAds("Next", null);
            GameStateManager.Next();
            if (GameStateManager.CurrentState == GameState.Next) GameStateManager.Play();
        });
    }

    /// Back to play (authored binding).
    public void Btn_Next_Handle()
    {
        if (!BeginLeave()) return;
        Hide(() =>
        {
            rebornCount = 0;
            CheckToShowInterstitialAds("Next", null);
            GameStateManager.Play();
        });
    }

    /// The shop button of a win: pays, advances, and asks the main screen for the shop.
    public void GoToShop()
    {
        if (!BeginLeave()) return;
        AddCoins(GameStatisticsManager.goldEarn);
        Hide(() =>
        {
            OnPassLevel();
            DataManager.forceShowShop = true;
            User.isShopTutShowed = true;
            rebornCount = 0;
            DataManager.Save(true);
            GameStateManager.Idle();
        });
    }

    /// The pyramid offer's play button: a video, then the pyramid level.
    public void Btn_PlaySpecialLevel()
    {
        if (_leaving || Status != UIAnimStatus.IsShow) return;
        string placement = string.Format("play_pyramid_level{0}", User.pyramidLevel);
        AdsManager.ShowVideoReward((result, _) =>
        {
            if (result != AdEvent.ShowSuccess)
            {
                AdsManager.ShowNotice(result);
                return;
            }
            if (!BeginLeave()) return;
            User.isSpecialLevel = true;
            if (User.selectedLevel == -1) User.pyramidLevel += 1;
            rebornCount = 0;
            animWin?.Hide();
            animOffer?.Hide();
            Hide(() => GameStateManager.LoadGame());
        }, placement, "default");
    }

    /// The revive: a video, then play goes on with bonus time.
    public void Btn_Continue_Handle()
    {
        if (_leaving || Status != UIAnimStatus.IsShow) return;
        AdsManager.ShowVideoReward((result, _) =>
        {
            if (result != AdEvent.ShowSuccess)
            {
                AdsManager.ShowNotice(result);
                return;
            }
            if (!BeginLeave()) return;
            rebornCount += 1;
            GameStateManager.RebornContinue();
        }, "gameover_continue", "default");
    }

    private void PayAndPass()
    {
        AddCoins(GameStatisticsManager.goldEarn);
        OnPassLevel();
        DataManager.Save(true);
    }

    /// Advances the level once per result: a pyramid level, a replayed level or the player's own.
    public void OnPassLevel()
    {
        var user = User;
        if (user.isSpecialLevel) user.isSpecialLevel = false;
        else if (user.selectedLevel != -1)
        {
            user.selectedLevel += 1;
            if (user.selectedLevel == user.level) user.selectedLevel = -1;
        }
        else if (!checkPassLevel)
        {
            checkPassLevel = true;
            if (user.selectedPyramid == -1) user.level += 1;
        }
        if (user.selectedPyramid != -1)
        {
            user.isSpecialLevel = false;
            user.selectedPyramid = -1;
        }
    }

    /// An interstitial on leaving, from the configured level on.
    public void CheckToShowInterstitialAds(string itemId, Action? onDone)
    {
        if (Config.minLevelToShowInter >= User.level) return;
        AdsManager.ShowInterstitial((_, _) =>
        {
            UIToast.Hide(true);
            onDone?.Invoke();
        }, itemId, "default", false);
    }

    private static void AddCoins(int amount) => ResultCoins.Add(amount);
}
