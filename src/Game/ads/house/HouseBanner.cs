using System.Numerics;

namespace PosePatrol.Game;

/// One house banner strip or medium rectangle. It loads like a full-screen ad, then draws itself
/// at its edge (or at its top-left point) while shown. Its small close button hides it for good
/// and reports <see cref="Closed"/>.
public sealed class HouseBanner
{
    private HouseBannerStrip? _view;

    internal HouseBanner(HouseAdNetwork network, HouseAdKind kind, string unitId, BannerPos position, Vector2? topLeft)
    {
        Network = network;
        Kind = kind;
        UnitId = unitId;
        Position = position;
        TopLeft = topLeft;
    }

    internal HouseAdNetwork Network { get; }

    /// `Banner` (a strip) or `Rectangle` (a medium rectangle).
    public HouseAdKind Kind { get; }

    public string UnitId { get; }

    /// Edge of a strip.
    public BannerPos Position { get; }

    /// Top-left corner of a medium rectangle in canvas units from the screen's top left, or null for the corner.
    public Vector2? TopLeft { get; }

    public bool IsLoading { get; internal set; }

    public bool IsLoaded { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// Drawn on screen now.
    public bool IsShown => _view != null && _view.SceneObject.ActiveSelf && !IsDestroyed;

    /// The view, once loaded.
    public HouseBannerStrip? View => _view;

    public event Action? Loaded;
    public event Action<HouseAdError>? LoadFailed;
    public event Action? Closed;

    /// Starts a load (a loaded banner loads a fresh promotion).
    public void Load()
    {
        if (IsDestroyed || IsLoading) return;
        Network.BeginLoad(this);
    }

    public void Show() => _view?.SceneObject.SetActive(IsLoaded && !IsDestroyed);

    public void Hide() => _view?.SceneObject.SetActive(false);

    /// Removes the banner from the screen for good.
    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        Network.CancelLoad(this);
        if (_view != null) Engine.SceneObject.Destroy(_view.SceneObject);
        _view = null;
        Loaded = null;
        LoadFailed = null;
        Closed = null;
    }

    internal void Fill(HouseCreative creative)
    {
        _view ??= HouseBannerView.Build(Network.BannerLayer, this);
        _view.Bind(creative);
        IsLoaded = true;
        Loaded?.Invoke();
    }

    internal void RaiseLoadFailed(HouseAdError error) => LoadFailed?.Invoke(error);

    internal void CloseByPlayer()
    {
        Hide();
        Closed?.Invoke();
    }
}
