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

    private readonly List<PendingLoad> _loads = new();
    private readonly List<HouseAd> _due = new();
    private readonly List<HouseBanner> _dueBanners = new();
    private readonly List<Action> _initDone = new();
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
    }

    internal void BeginLoad(HouseBanner banner)
    {
        banner.IsLoading = true;
        _loads.Add(new PendingLoad(null, banner, Settings.For(banner.Kind).loadDelay));
    }

    internal void CancelLoad(HouseAd ad) => _loads.RemoveAll(l => l.Ad == ad);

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
        ad.IsLoading = false;
        if (ad.IsDestroyed) return;
        var error = LoadError(ad.Kind, ad.UnitId);
        if (error != null) { ad.RaiseLoadFailed(error); return; }
        ad.Creative = ad.Kind == HouseAdKind.AppOpen ? HouseCreatives.AppOpen : Next(HouseCreatives.Cards, 0);
        // The art is read now, while loading, so putting the card up later reads no file.
        if (GameHost.Current != null) Sprite.Load(ad.Creative.ArtPath);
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
