using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The economy on the real base scene with the lucky wheel screen open in <see cref="GameState.LuckySpin"/>.
public sealed class LuckySpinFixture : EconomyFixture
{
    public LuckySpinFixture(Action<GameContent>? edit = null, int seed = 7) : base(seed, boot: false)
    {
        Boot(edit);
        GameStateManager.Idle();
        Open();
    }

    /// Runs frames until the start-up's worker results (the install's ids and push token) have
    /// reached the main thread and nothing is left queued for it.
    public void SettleStartup()
    {
        var identity = AnalyticsBackend.Current?.Identity;
        var limit = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!Settled(identity))
        {
            if (DateTime.UtcNow > limit) throw new TimeoutException("the start-up's worker results never reached the main thread");
            Thread.Sleep(1);
            Frame();
        }
        Frame();
    }

    // The token is stored on the main thread after the worker that read the ids hands it over.
    private static bool Settled(Task<InstallIdentity>? identity)
        => MainThreadQueue.Count == 0
           && (identity == null || identity.IsCompleted && (!identity.IsCompletedSuccessfully || identity.Result.PushToken.Length == 0 || FirebaseManager.FirebaseToken.Length > 0));

    public LuckySpinReward[] Segments => Spin.spinAsset!.luckySpinRewards;

    /// Enters the wheel as the main screen's button does and lets the screen show.
    public void Open()
    {
        GameStateManager.LuckyWheel();
        Spin.Show();
        Run(0.5f);
    }

    /// Makes the next draws fall on segment <paramref name="index"/> (the middle of its weight).
    public void NextDrawOn(int index)
    {
        float below = 0f;
        for (int i = 0; i < index; i++) below += Spin.probabilities[i];
        float r = below + Spin.probabilities[index] * 0.5f;
        Spin.draw = () => r;
    }

    /// The free-spin button as a player presses it.
    public void PressFreeSpin() => Click(ButtonAt(Spin.anim!.Transform, "Content/FreeSpin"));

    public void PressVideoSpin() => Click(ButtonAt(Spin.anim!.Transform, "Content/AdsSpin"));

    public void PressBack() => Click(ButtonAt(Spin.anim!.Transform, "Content/Back"));

    /// A whole spin: the turn, the second before the popup and its show.
    public void RunSpin() => Run(Spin.timeSpin + LuckySpin.PayoutDelay + 0.5f);

    public string TimerText => Spin.timerTxt!.Value;

    public bool TimerIconShown => Spin.timerTxt!.Transform.GetChild(0).SceneObject.ActiveSelf;

    /// The wheel segment whose slice points straight up at the pointer now.
    public LuckySpinReward UnderPointer()
    {
        var wheel = Spin.contentContainer!;
        for (int i = 0; i < wheel.ChildCount; i++)
        {
            var view = wheel.GetChild(i).SceneObject.GetComponent<SpinContent>();
            if (view == null) continue;
            float angle = Engine.Transform.NormalizeAngle(wheel.LocalEulerAngles.Z + view.Transform.LocalEulerAngles.Z + LuckySpinBuilder.SegmentArtTurn);
            if (angle < 22.5f || angle > 337.5f) return view.reward!;
        }
        throw new InvalidOperationException("no segment under the pointer");
    }
}
