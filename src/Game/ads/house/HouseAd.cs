namespace PosePatrol.Game;

/// One full-screen house ad (interstitial, rewarded video or app-open card), as the adapters
/// hold it: load it, wait for <see cref="Loaded"/> or <see cref="LoadFailed"/>, show it, and
/// hear what the player did. All events arrive on the main thread, during the frame.
public sealed class HouseAd
{
    internal HouseAd(HouseAdNetwork network, HouseAdKind kind, string unitId)
    {
        Network = network;
        Kind = kind;
        UnitId = unitId;
    }

    internal HouseAdNetwork Network { get; }

    /// What it serves.
    public HouseAdKind Kind { get; }

    /// The unit it loads from.
    public string UnitId { get; }

    /// The promotion it holds once loaded.
    public HouseCreative? Creative { get; internal set; }

    /// Loaded and not yet shown.
    public bool IsLoaded { get; internal set; }

    /// A load is under way.
    public bool IsLoading { get; internal set; }

    /// Destroyed: it loads and shows nothing any more.
    public bool IsDestroyed { get; private set; }

    /// Name of the network that served it (analytics' "ad_network").
    public string AdNetwork => "house";

    public event Action? Loaded;
    public event Action<HouseAdError>? LoadFailed;
    public event Action? Opened;
    public event Action? Impression;
    public event Action<double, string>? Paid;
    public event Action? RewardEarned;
    public event Action<HouseAdError>? ShowFailed;
    public event Action? Closed;

    /// Starts a load; nothing when one runs, it is loaded or destroyed.
    public void Load()
    {
        if (IsDestroyed || IsLoading || IsLoaded) return;
        Network.BeginLoad(this);
    }

    /// Puts the card on screen; a failure arrives as <see cref="ShowFailed"/>.
    public void Show(string placement)
    {
        if (IsDestroyed)
        {
            ShowFailed?.Invoke(new HouseAdError(HouseAdNetwork.NotReadyCode, "the ad was destroyed"));
            return;
        }
        Network.Present(this, placement);
    }

    /// Forgets every listener and stops a running load; a card on screen stays until closed.
    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        Network.CancelLoad(this);
        Loaded = null;
        LoadFailed = null;
        Opened = null;
        Impression = null;
        Paid = null;
        RewardEarned = null;
        ShowFailed = null;
        Closed = null;
    }

    internal void RaiseLoaded() => Loaded?.Invoke();
    internal void RaiseLoadFailed(HouseAdError error) => LoadFailed?.Invoke(error);
    internal void RaiseOpened() => Opened?.Invoke();
    internal void RaiseImpression() => Impression?.Invoke();
    internal void RaisePaid(double value, string currency) => Paid?.Invoke(value, currency);
    internal void RaiseRewardEarned() => RewardEarned?.Invoke();
    internal void RaiseShowFailed(HouseAdError error) => ShowFailed?.Invoke(error);
    internal void RaiseClosed() => Closed?.Invoke();
}
