using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Our own ad network, standing in for the outside ones (the desktop has no SDK for them): it
/// loads ads after the settings' delay with their fill rate, and shows them as cards inside the
/// window. Durations run on the host's unscaled frame time, so a card plays while the game is
/// paused, holds still while the window does, and replays exactly with a fixed step; a partial
/// fill rate draws from the seeded random source.
public sealed class HouseAdNetwork : Component
{
    /// Error code of a show that finds nothing loaded.
    public const int NotReadyCode = 509;

    /// Error code of a show while another card is on screen.
    public const int BusyCode = 1;

    /// Error code of a load whose creative's picture could not be read.
    public const int ArtFailedCode = 2;

    private readonly List<PendingLoad> _loads = new();
    private readonly List<HouseAd> _due = new();
    private readonly List<HouseBanner> _dueBanners = new();
    private readonly List<Action> _initDone = new();
    private readonly List<HouseAd> _awaitingArt = new();
    private readonly List<HouseAd> _artDone = new();
    private readonly HouseCreativeArt _art = new();
    private readonly int[] _nextCreative = new int[2];
    private HouseAdCard? _card;
    private Transform? _bannerLayer;

    /// The live network, or null.
    public static HouseAdNetwork? Instance { get; private set; }

    /// The settings in force.
    public static HouseAdsSettings Settings => AdsSettings.Instance.house;

    /// The network cannot reach the internet: the settings' offline switch, or the run is offline
    /// (`--offline`). The machine's own reachability is not asked, so tests and replays agree.
    public static bool Offline
    {
        get => Settings.offline || Application.ReachabilityOverride == NetworkReachability.NotReachable;
        set => Settings.offline = value;
    }

    /// A full-screen card is on screen.
    public static bool IsPresenting => Instance is { } n && n._card != null && n._card.IsPresenting;

    /// The back key of this frame belongs to a card (it was up when Escape was pressed).
    public static bool BackKeyTaken => Instance is { } n && n._card != null && n._card.TookBackKeyThisFrame;

    /// The card component (built on first show).
    public HouseAdCard Card => _card ??= HouseAdCardView.Build(Transform);

    /// Loads waiting for their delay.
    public int PendingLoads => _loads.Count;

    protected override void Awake()
    {
        if (RemoveIfSecondCopyOf(Instance)) return;
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// Starts the network for one app key; <paramref name="onDone"/> runs on the next frame.
    public void Initialize(Action onDone) => _initDone.Add(onDone);

    /// The network's test unit of a kind (what the adapters load with their test switch on).
    public static string TestUnit(HouseAdKind kind) => "house-test-" + kind.ToString().ToLowerInvariant();

    /// A new full-screen ad object for a unit.
    public HouseAd CreateAd(HouseAdKind kind, string unitId) => new(this, kind, unitId);

    /// A new banner (or medium rectangle) for a unit, drawn at <paramref name="position"/>.
    public HouseBanner CreateBanner(HouseAdKind kind, string unitId, BannerPos position, System.Numerics.Vector2? topLeft = null)
        => new(this, kind, unitId, position, topLeft);

    internal Transform BannerLayer => _bannerLayer ??= HouseBannerView.BuildLayer(Transform);

    internal void BeginLoad(HouseAd ad)
    {
        ad.IsLoading = true;
        _loads.Add(new PendingLoad(ad, null, Settings.For(ad.Kind).loadDelay));
        // The picture the fill will most likely show is decoded while the load waits.
        _art.Prefetch(CreativeFor(ad.Kind, peek: true));
    }

    internal void BeginLoad(HouseBanner banner)
    {
        banner.IsLoading = true;
        _loads.Add(new PendingLoad(null, banner, Settings.For(banner.Kind).loadDelay));
    }

    internal void CancelLoad(HouseAd ad)
    {
        _loads.RemoveAll(l => l.Ad == ad);
        _awaitingArt.Remove(ad);
    }

    /// The picture of a creative, once made (the card shows it).
    internal Sprite? ArtOf(HouseCreative creative) => _art.Of(creative);

    internal void CancelLoad(HouseBanner banner) => _loads.RemoveAll(l => l.Banner == banner);

    internal void Present(HouseAd ad, string placement)
    {
        if (Offline) { ad.RaiseShowFailed(new HouseAdError(HouseAdsSettings.NoInternetCode, "No internet connection")); return; }
        if (!ad.IsLoaded || ad.Creative == null) { ad.RaiseShowFailed(new HouseAdError(NotReadyCode, "No ad is loaded")); return; }
        if (IsPresenting) { ad.RaiseShowFailed(new HouseAdError(BusyCode, "Another ad is on screen")); return; }
        ad.IsLoaded = false;
        Card.Present(ad, placement);
    }

    protected override void Update()
    {
        if (_initDone.Count > 0) RunInitDone();
        if (_loads.Count > 0) TickLoads(Time.UnscaledDeltaTime);
        if (_awaitingArt.Count > 0) FinishArtWaits();
    }

    private void RunInitDone()
    {
        var done = _initDone.ToArray();
        _initDone.Clear();
        foreach (var callback in done) callback();
    }

    private void TickLoads(float dt)
    {
        for (int i = _loads.Count - 1; i >= 0; i--)
        {
            var load = _loads[i];
            load.Remaining -= dt;
            if (load.Remaining > 0f) { _loads[i] = load; continue; }
            _loads.RemoveAt(i);
            if (load.Ad != null) _due.Add(load.Ad);
            else _dueBanners.Add(load.Banner!);
        }
        // Resolved after the sweep: a listener may start the next load at once.
        for (int i = 0; i < _due.Count; i++) Resolve(_due[i]);
        for (int i = 0; i < _dueBanners.Count; i++) Resolve(_dueBanners[i]);
        _due.Clear();
        _dueBanners.Clear();
    }

    private void Resolve(HouseAd ad)
    {
        if (ad.IsDestroyed) { ad.IsLoading = false; return; }
        var error = LoadError(ad.Kind, ad.UnitId);
        if (error != null) { ad.IsLoading = false; ad.RaiseLoadFailed(error); return; }
        ad.Creative = CreativeFor(ad.Kind, peek: false);
        // The fill is told once its picture is uploaded (at once when it already is), so a card never shows
        // without it and putting it up reads no file.
        _art.Prefetch(ad.Creative);
        _awaitingArt.Add(ad);
        FinishArtWaits();
    }

    // Fills (or fails) the loads whose picture has been made (or could not be); the others wait another frame.
    private void FinishArtWaits()
    {
        for (int i = 0; i < _awaitingArt.Count; i++)
        {
            var ad = _awaitingArt[i];
            if (!ad.IsDestroyed && !_art.IsSettled(ad.Creative!, out _)) continue;
            _awaitingArt.RemoveAt(i--);
            _artDone.Add(ad);
        }
        // Told after the sweep: a listener may load or destroy an ad at once.
        for (int i = 0; i < _artDone.Count; i++) FinishLoad(_artDone[i]);
        _artDone.Clear();
    }

    private void FinishLoad(HouseAd ad)
    {
        ad.IsLoading = false;
        if (ad.IsDestroyed) return;
        if (GameHost.Current != null && _art.Of(ad.Creative!) == null)
        {
            ad.Creative = null;
            ad.RaiseLoadFailed(new HouseAdError(ArtFailedCode, "The ad's picture could not be read"));
            return;
        }
        ad.IsLoaded = true;
        ad.RaiseLoaded();
    }

    private void Resolve(HouseBanner banner)
    {
        banner.IsLoading = false;
        if (banner.IsDestroyed) return;
        var error = LoadError(banner.Kind, banner.UnitId);
        if (error != null) { banner.RaiseLoadFailed(error); return; }
        banner.Fill(Next(HouseCreatives.Banners, 1));
    }

    // Null when the load fills.
    private static HouseAdError? LoadError(HouseAdKind kind, string unitId)
    {
        if (Offline) return new HouseAdError(HouseAdsSettings.NoInternetCode, "No internet connection");
        var unit = Settings.For(kind);
        if (Settings.noFillUnits.Contains(unitId) || !Fills(unit.fillRate))
            return new HouseAdError(unit.failureCode, unit.failureCode == HouseAdsSettings.NoInternetCode ? "No internet connection" : "No fill");
        return null;
    }

    private static bool Fills(float rate) => rate >= 1f || (rate > 0f && GameRandom.Value < rate);

    private HouseCreative Next(HouseCreative[] list, int slot)
    {
        var creative = list[_nextCreative[slot] % list.Length];
        _nextCreative[slot]++;
        return creative;
    }

    // The creative a full-screen fill of that kind shows (the next in turn), taken or only looked at.
    private HouseCreative CreativeFor(HouseAdKind kind, bool peek)
    {
        if (kind == HouseAdKind.AppOpen) return HouseCreatives.AppOpen;
        return peek ? HouseCreatives.Cards[_nextCreative[0] % HouseCreatives.Cards.Length] : Next(HouseCreatives.Cards, 0);
    }

    private struct PendingLoad
    {
        public PendingLoad(HouseAd? ad, HouseBanner? banner, float remaining)
        {
            Ad = ad;
            Banner = banner;
            Remaining = remaining;
        }

        public HouseAd? Ad;
        public HouseBanner? Banner;
        public float Remaining;
    }
}
