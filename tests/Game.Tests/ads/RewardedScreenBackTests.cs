/*
 * Runs a single test over the product of callers and ways of not watching, with a RewardedScene
 * hiding how each caller's screen is booted, pressed and judged. RewardedScene.For builds the
 * scene, whose constructor sets up the outcome, and then calls Ready to bring the button up. The
 * test presses, closes a card if one came, and asks Paid before AssertScreenBack, which may run
 * more frames. A second press then shows that the offer survived. Ad settings, toast hook and game
 * state are static, so a scene sets its outcome and toast hook for itself.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Every rewarded caller on the real boot with the house network: a video closed early, one that
/// fails to load and one asked for offline pay nothing and leave the caller's screen usable:
/// nothing stays hidden, the game runs, the level clock keeps its time, a deliberate close says
/// nothing, and the same button asks for a video again.
public sealed class RewardedScreenBackTests
{
    public enum Outcome { ClosedEarly, NoFill, Offline }

    public enum Caller { Hint, AddTime, Revive, X5, SpinByVideo, RandomGift, RewardX2, CoinsByVideo, ShopUnlock, PyramidSkip }

    public static TheoryData<Caller, Outcome> Cases()
    {
        // Ten callers times three outcomes give 30 cases. A new enum value joins by itself, but
        // RewardedScene.For sends any caller it does not name to EconomyScene.
        var cases = new TheoryData<Caller, Outcome>();
        foreach (var caller in Enum.GetValues<Caller>())
            foreach (var outcome in Enum.GetValues<Outcome>()) cases.Add(caller, outcome);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void NotWatched_PaysNothing_AndLeavesTheScreenUsable(Caller caller, Outcome outcome)
    {
        using var scene = RewardedScene.For(caller, outcome);
        var card = HouseAdNetwork.Instance!.Card;

        scene.Press();
        Assert.Equal(outcome == Outcome.ClosedEarly, card.IsPresenting);
        scene.Pass(1f);
        if (card.IsPresenting) scene.Tap(card.closeButton!);
        scene.Pass(0.5f);

        Assert.False(scene.Paid(), "paid for a video not watched");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AdsManager.IsFullScreenShowing);
        scene.AssertScreenBack();
        // Counted after the first round, as the base for the second press: one toast now means at
        // least two are wanted at the end. A deliberate close must have left the count at 0.
        int toasts = scene.Toasts.Count;
        Assert.Equal(outcome != Outcome.ClosedEarly, toasts > 0);

        // The offer is still there: the same button asks again (once the next video has loaded).
        for (int i = 0; i < 600 && outcome == Outcome.ClosedEarly && !IronHelper.RewardIsReady; i++) scene.Pass(1f / 60f);
        // After an early close the wait above, at most 600 frames or 10 s, gives the next video
        // time to load. Without a fill or a network there is nothing to wait for, and the press
        // must bring another toast.
        scene.Press();
        if (outcome == Outcome.ClosedEarly) Assert.True(card.IsPresenting);
        else Assert.True(scene.Toasts.Count > toasts);
    }
}

/// One caller's screen on its real boot, with its button, its reward and what "usable" means there.
internal abstract class RewardedScene : IDisposable
{
    private const float Step = 1f / 60f;

    public List<string> Toasts { get; } = new();

    /// Seconds that passed with the game running (not paused behind an ad).
    protected float Played { get; set; }

    protected abstract HostedTest Game { get; }

    protected abstract ScriptedInputSource Fingers { get; }

    /// <summary>
    /// Called twice in a test, so it must ask through the same button both times and keep any
    /// baseline taken at the first press.
    /// </summary>
    public abstract void Press();

    /// <summary>
    /// Compares the game with a baseline the scene took earlier, or looks for a trace that only a
    /// payout leaves.
    /// </summary>
    public abstract bool Paid();

    public abstract void AssertScreenBack();

    public static RewardedScene For(RewardedScreenBackTests.Caller caller, RewardedScreenBackTests.Outcome outcome)
    {
        RewardedScene scene = caller switch
        {
            RewardedScreenBackTests.Caller.Hint or RewardedScreenBackTests.Caller.AddTime => new HudScene(caller, outcome),
            RewardedScreenBackTests.Caller.Revive or RewardedScreenBackTests.Caller.X5 => new ResultScene(caller, outcome),
            RewardedScreenBackTests.Caller.ShopUnlock => new ShopScene(outcome),
            RewardedScreenBackTests.Caller.PyramidSkip => new PyramidScene(outcome),
            _ => new EconomyScene(caller, outcome),
        };
        // Called here and not from a base constructor, which would run before the derived
        // constructor's body had set fields such as `_play`.
        scene.Ready();
        return scene;
    }

    protected abstract void Ready();

    /// Frames of 60 Hz, the injected clock moving with them.
    public void Pass(float seconds)
    {
        // Taking off 1e-3 keeps a product a hair above a whole number from costing a frame: 6.0001
        // gives 6 frames, 6.5 gives 7. Zero seconds run none.
        for (int i = 0; i < (int)MathF.Ceiling(seconds * 60f - 1e-3f); i++)
        {
            (Clock.Source as ManualClock)?.Advance(TimeSpan.FromSeconds(Step));
            // Looked at before each frame, so time behind a card, where the scale is 0, adds
            // nothing: 1 s behind an ad and 0.5 s of play add 0.5. HudScene measures the level
            // clock against this sum.
            if (Time.TimeScale > 0f) Played += Step;
            Game.Frame();
        }
    }

    /// A scripted finger's tap on a UI element.
    public void Tap(Component ui)
    {
        // The finger stays down for 6 frames and 3 more follow its release, so the UI gets frames
        // in which to see both the press and the release.
        Fingers.Down(PlayFixture.PixelOf(ui));
        Pass(0.1f);
        Fingers.Up();
        Pass(0.05f);
    }

    /// <summary>
    /// Sets up all three outcomes despite its name; ClosedEarly changes no ad setting and only has
    /// its toasts collected. Call it after the game fixture is built, since it writes to the
    /// settings in use and takes over the toast hook.
    /// </summary>
    protected void Offline(RewardedScreenBackTests.Outcome outcome)
    {
        if (outcome == RewardedScreenBackTests.Outcome.NoFill) AdsSettings.Instance.house.rewarded.fillRate = 0f;
        if (outcome == RewardedScreenBackTests.Outcome.Offline) HouseAdNetwork.Offline = true;
        ToastSeam.Notice = Toasts.Add;
    }

    /// <summary>
    /// Throws with the button's name, so a renamed or missing button fails here and not later as a
    /// null in Tap.
    /// </summary>
    protected static Button Named(Transform root, string name)
        => Find(root, name) ?? throw new InvalidOperationException("no button " + name);

    private static Button? Find(Transform root, string name)
    {
        // Searches depth first in child order, and the first match wins. A child with the right
        // name but no Button does not count, yet its own children are still searched; the root
        // itself is not tested.
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.SceneObject.Name == name && child.SceneObject.GetComponent<Button>() is { } button) return button;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }

    public void Dispose() => Game.Dispose();

    // The HUD's hint and "+10" in a running pose level: the clock goes on from where it was.
    private sealed class HudScene : RewardedScene
    {
        private readonly PlayFixture _play;
        private readonly bool _hint;
        /// <summary>
        /// Below zero means not pressed yet, a value no reading of the level clock should have.
        /// </summary>
        private int _clockAtPress = -1;

        public HudScene(RewardedScreenBackTests.Caller caller, RewardedScreenBackTests.Outcome outcome)
        {
            _hint = caller == RewardedScreenBackTests.Caller.Hint;
            _play = new PlayFixture(5, new ScriptedInputSource(), new ManualClock(new DateTime(2026, 7, 4, 12, 0, 0)));
            Offline(outcome);
        }

        protected override HostedTest Game => _play;

        protected override ScriptedInputSource Fingers => (ScriptedInputSource)_play.Host.Options.Input!;

        protected override void Ready()
        {
            // The profile may take some frames to appear, so this waits up to 120 of them, 2 s,
            // before the lines below write to it.
            for (int i = 0; i < 120 && DataManager.UserData == null; i++) Pass(1f / 60f);
            DataManager.UserData!.isHintTutShowed = true;
            // Starting from no hints lets Paid take any hint at all as a payout.
            DataManager.UserData.totalHint = 0;
            Pass(3f);
            Assert.Equal(GameState.Play, GameStateManager.CurrentState);
            Assert.True(_play.Hud.currentTime > 5, "the level clock is not running");
        }

        public override void Press()
        {
            // Only the first press takes the reading, and Played restarts with it so that both
            // count from the same moment. The later press must not move this baseline.
            if (_clockAtPress < 0)
            {
                _clockAtPress = _play.Hud.currentTime;
                Played = 0f;
            }
            Tap(_hint ? _play.Hud.hintButtonAnimator! : Named(_play.Hud.Transform, "AddTimeButton"));
        }

        /// <summary>
        /// The level clock runs down, so a reading above the one at the press can only come from
        /// bought time: from 50, 49 is unpaid and 59 is paid.
        /// </summary>
        public override bool Paid() => DataManager.UserData!.totalHint > 0 || _play.Hud.currentTime > _clockAtPress;

        /// <summary>
        /// With 50 at the press and 0.7 s played, the clock must read 48 to 50: one second for the
        /// play rounded up, one more for a second already nearly over at the press.
        /// </summary>
        public override void AssertScreenBack()
        {
            Assert.Equal(GameState.Play, GameStateManager.CurrentState);
            // The clock lost the seconds played, not the seconds behind the ad.
            Assert.InRange(_play.Hud.currentTime, _clockAtPress - (int)MathF.Ceiling(Played) - 1, _clockAtPress);
            // A wait of 2.1 s spans at least one whole second, so a running clock must have
            // dropped by its end.
            int before = _play.Hud.currentTime;
            Pass(2.1f);
            Assert.True(_play.Hud.currentTime < before, "the level clock stands still");
        }
    }

    // The result screen's revive and x5: the result stays up with its buttons.
    private sealed class ResultScene : RewardedScene
    {
        private readonly PlayFixture _play;
        private readonly bool _revive;
        private int _coins;

        public ResultScene(RewardedScreenBackTests.Caller caller, RewardedScreenBackTests.Outcome outcome)
        {
            _revive = caller == RewardedScreenBackTests.Caller.Revive;
            _play = new PlayFixture(2, new ScriptedInputSource(), new ManualClock(new DateTime(2026, 7, 4, 12, 0, 0)));
            Offline(outcome);
        }

        protected override HostedTest Game => _play;

        protected override ScriptedInputSource Fingers => (ScriptedInputSource)_play.Host.Options.Input!;

        private static UIGameOver Result => UIGameOver.instance!;

        protected override void Ready()
        {
            Pass(3f);
            if (_revive) GameStateManager.GameOver(); else GameStateManager.Complete();
            Pass(2f);
            // Taken after the result has had 2 s, so that the level's own coins are already in the
            // baseline.
            _coins = DataManager.UserData!.totalCoin;
        }

        public override void Press() => Tap(_revive ? Result.continueButton! : Result.x5Button!);

        /// <summary>
        /// The revive is looked for in the recorded states because the game may have left it by
        /// now. For the coins, any change counts as paid, not just the full x5 sum.
        /// </summary>
        public override bool Paid() => _play.States.Contains(GameState.RebornContinue) || DataManager.UserData!.totalCoin != _coins;

        public override void AssertScreenBack()
        {
            Assert.Equal(_revive ? GameState.GameOver : GameState.Complete, GameStateManager.CurrentState);
            Assert.Equal(UIAnimStatus.IsShow, Result.Status);
            Assert.True((_revive ? Result.continueButton! : Result.x5Button!).SceneObject.ActiveInHierarchy);
        }
    }

    // The economy's spin by video, random gift, reward popup x3 and the coin bar's video coins.
    private sealed class EconomyScene : RewardedScene
    {
        private readonly Fixture _game;
        private readonly RewardedScreenBackTests.Caller _caller;
        private readonly List<object?> _gifts = new();
        private int _coins;

        public EconomyScene(RewardedScreenBackTests.Caller caller, RewardedScreenBackTests.Outcome outcome)
        {
            _caller = caller;
            // Built before Offline is called, because the fixture's constructor loads fresh
            // settings and points the toast hook at its own list; the other way round, the fill
            // rate and the toasts would be lost.
            _game = new Fixture();
            Offline(outcome);
            Toasts.Clear();
            ToastSeam.Notice = Toasts.Add;
        }

        protected override HostedTest Game => _game;

        protected override ScriptedInputSource Fingers => (ScriptedInputSource)_game.Host.Options.Input!;

        private Economy Economy => _game.Booted.Economy;

        protected override void Ready()
        {
            // Starts the ads only now, after the constructor has set the outcome, so the first
            // load already meets the changed fill rate or the missing network.
            _game.Boot();
            if (_caller == RewardedScreenBackTests.Caller.SpinByVideo)
            {
                GameStateManager.LuckyWheel();
                Economy.LuckySpin.Show();
                Pass(0.5f);
            }
            if (_caller == RewardedScreenBackTests.Caller.RewardX2)
            {
                EventDispatcher.instance!.PostEvent(EventID.OnShowRewardPopup, new LuckySpinReward { rewardsTypes = LuckyRewardsTypes.Coins, rewardAmount = 40, rewardSpriteIcon = "sprites/spin/coins_small.png" });
                Pass(0.6f);
            }
            // Registered after the popup above was posted, so the event that merely opens the
            // RewardX2 popup does not count as a gift. Events from here on do.
            EventDispatcher.instance!.RegisterListener(EventID.OnShowRewardPopup, p => _gifts.Add(p));
            _coins = DataManager.UserData!.totalCoin;
        }

        public override void Press()
        {
            switch (_caller)
            {
                case RewardedScreenBackTests.Caller.SpinByVideo: Tap(Named(Economy.LuckySpin.Transform, "AdsSpin")); break;
                // The main screen's gift button posts this (the main screen is not up in this fixture).
                case RewardedScreenBackTests.Caller.RandomGift: EventDispatcher.instance!.PostEvent(EventID.OnGetRandomGift, null); break;
                case RewardedScreenBackTests.Caller.RewardX2: Tap(Economy.RewardPopUp.x2RewardBtn!); break;
                default: CoinManager.instance!.Ins_GetByAds(null); break;
            }
        }

        /// <summary>
        /// The callers pay in different ways, so three signs are checked: changed coins, a posted
        /// reward popup, or a wheel that is spinning. A paid spin need not have changed the coins
        /// yet.
        /// </summary>
        public override bool Paid() => DataManager.UserData!.totalCoin != _coins || _gifts.Count > 0 || Economy.LuckySpin.IsBusy;

        /// <summary>
        /// Only the wheel and the reward popup have a screen to check here; for the random gift and
        /// the video coins the test's shared checks must do.
        /// </summary>
        public override void AssertScreenBack()
        {
            if (_caller == RewardedScreenBackTests.Caller.SpinByVideo) Assert.Equal(UIAnimStatus.IsShow, Economy.LuckySpin.anim!.Status);
            if (_caller != RewardedScreenBackTests.Caller.RewardX2) return;
            var popup = Economy.RewardPopUp;
            Assert.Equal(UIAnimStatus.IsShow, popup.anim!.Status);
            Assert.True(popup.claimRewardBtn!.SceneObject.ActiveInHierarchy);
        }

        // The base scene with its screens, house ads started (no level: the app-open card stays away).
        private sealed class Fixture : HouseAdsFixture
        {
            public BootedGame Booted => Game;

            /// <summary>
            /// StartAds is protected in the base fixture, so this opens it to the scene. Its 1.5 s
            /// cover the 0.5 s load delay, which leaves a video ready for the first press.
            /// </summary>
            public void Boot() => StartAds();
        }
    }

    // The decor shop's unlock by video: the shop stays open with the item still on offer.
    private sealed class ShopScene : RewardedScene
    {
        private readonly RoomFixture _room;
        private UISkinChild? _cell;

        public ShopScene(RewardedScreenBackTests.Outcome outcome)
        {
            // The outcome goes in through the fixture's settings hook instead of Offline, so only
            // the toast hook is left to set afterwards.
            _room = new RoomFixture(openShop: true, tune: s =>
            {
                if (outcome == RewardedScreenBackTests.Outcome.NoFill) s.house.rewarded.fillRate = 0f;
                if (outcome == RewardedScreenBackTests.Outcome.Offline) s.house.offline = true;
            });
            ToastSeam.Notice = Toasts.Add;
        }

        protected override HostedTest Game => _room;

        protected override ScriptedInputSource Fingers => _room.Fingers;

        protected override void Ready()
        {
            _room.User.TotalWin = 1;
            Pass(1f);
            _room.Shop.ChangeTab(DecorShopCategory.Chairs);
            Pass(0.2f);
            // The fourth chair must start locked and carry a video button, since Press taps that
            // button and Paid reads the item's lock; a change to the shop's chairs has to keep
            // this true.
            _cell = _room.Shop.allChairs[3];
            _room.Reveal(_cell.btnAds!);
        }

        public override void Press() => Tap(_cell!.btnAds!);

        public override bool Paid() => _cell!.Item!.isUnlocked;

        /// <summary>
        /// The video button still being active shows that the item is on offer, not just that the
        /// shop is open.
        /// </summary>
        public override void AssertScreenBack()
        {
            Assert.Equal(GameState.InShop, GameStateManager.CurrentState);
            Assert.True(_room.Shop.IsShown);
            Assert.True(_cell!.btnAds!.SceneObject.ActiveInHierarchy);
        }
    }

    // The pyramid level's skip: the level stays in play.
    private sealed class PyramidScene : RewardedScene
    {
        private readonly PyramidPlayer _game;

        public PyramidScene(RewardedScreenBackTests.Outcome outcome)
        {
            _game = new PyramidPlayer(0);
            Offline(outcome);
        }

        protected override HostedTest Game => _game;

        protected override ScriptedInputSource Fingers => _game.Input;

        /// <summary>
        /// Three seconds let the level reach play before the skip button is tapped.
        /// </summary>
        protected override void Ready() => Pass(3f);

        public override void Press() => Tap(_game.Hud.skipButtonAnimator!);

        /// <summary>
        /// The skip event is the payout itself, so a single one on the bus means the level was
        /// given away.
        /// </summary>
        public override bool Paid() => _game.Bus.Count(EventID.OnSkipPyramidLevel) > 0;

        public override void AssertScreenBack() => Assert.Equal(GameState.Play, GameStateManager.CurrentState);
    }
}
