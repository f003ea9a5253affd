using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Bench;

/// The lucky wheel screen through `--screen lucky` on a headless 540 × 960 host, with every
/// video watched to the end and every interstitial skipped, so spins can be run back to back.
public sealed class LuckySpinScene : IDisposable
{
    public LuckySpinScene()
    {
        Log.ToConsole = false;
        Host = GameRun.NewHost(new HostOptions { Seed = 1, ContentPath = ContentRoot(), ScreenWidth = 540, ScreenHeight = 960 });
        RewardAds.Video = (onResult, _, _) => onResult?.Invoke(AdEvent.ShowSuccess, AdType.Reward);
        RewardAds.Interstitial = (_, _, _, _) => { };
        RewardAds.Notice = _ => { };
        var start = GameBoot.StartDevScreen("lucky");
        for (int i = 0; i < 600 && !start.Opened; i++) Frame();
        Host.Run(1f);
        Spin = start.game!.Economy.LuckySpin;
        Popup = start.game.Economy.RewardPopUp;
        if (Spin.anim!.Status != UIAnimStatus.IsShow) throw new InvalidOperationException("the lucky wheel did not open");
        for (int s = 0; s < 3600; s++) SpinTimeText.Of(s);
    }

    public GameHost Host { get; }

    public LuckySpin Spin { get; }

    public RewardPopUp Popup { get; }

    public void Frame() => Host.Step(1f / 60f);

    /// One spin for a video: the press, the 15 s turn, the second before the reward, its popup
    /// opening, the close and the popup going; returns the frames it took.
    public int FullSpin()
    {
        Spin.Ins_BtnAdsSpinClick();
        int frames = 0;
        while ((Spin.IsBusy || Popup.Current == null) && frames < 2000) { Frame(); frames++; }
        Popup.Ins_BtnCloseClick();
        while (Popup.anim!.Status != UIAnimStatus.IsHide && frames < 2400) { Frame(); frames++; }
        return frames;
    }

    public void Dispose() => Host.Dispose();

    private static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PosePatrol.sln"))) return Path.Combine(dir.FullName, "content");
        throw new InvalidOperationException("PosePatrol.sln not found above " + AppContext.BaseDirectory);
    }
}
