namespace PosePatrol.Engine;

/// Draws each frame: the enabled cameras by depth, each showing the active renderers of the
/// loaded scenes sorted by layer order, order and enable order (culled to its view), then the
/// overlays (the UI canvas) in their order. Owns the backend, the sprite cache and the fonts.
public sealed partial class RenderSystem : IDisposable
{
    private static readonly Comparison<Renderer> ByDrawOrder = CompareDrawOrder;
    private static readonly Comparison<Camera> ByDepth = CompareDepth;

    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<SpriteMask> _masks = new();
    private readonly List<IOverlayDrawer> _overlays = new();
    // What the frame's renderers and overlays draw through: the backend, less what the UI hides.
    private readonly CoveredAreaBackend _drawTarget;
    private Renderer[] _sorted = new Renderer[64];
    private int _sortedCount;
    private bool _orderDirty = true;
    private Camera[] _cameraOrder = new Camera[4];
    private long _nextSequence;
    private int _nextCameraSequence;
    private FontHandle? _regular, _bold;
    private Sprite? _softDot;

    internal RenderSystem(IRenderBackend backend)
    {
        Backend = backend;
        _drawTarget = new CoveredAreaBackend(backend);
        Sprites = new SpriteCache(backend);
    }

    /// The drawing backend.
    public IRenderBackend Backend { get; }

    /// Sprites loaded from files.
    public SpriteCache Sprites { get; }

    /// Render-target width in pixels.
    public int Width => Backend.Width;

    /// Render-target height in pixels.
    public int Height => Backend.Height;

    /// Renderers drawn in the last frame, summed over cameras.
    public int DrawnLastFrame { get; private set; }

    /// Every enabled camera, in the order they were enabled.
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// The enabled camera tagged "MainCamera", or else the first enabled one.
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
                if (_cameras[i].SceneObject.Tag == Camera.MainCameraTag) return _cameras[i];
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// The system's regular font (loaded on first use).
    public FontHandle RegularFont => _regular ??= LoadSystemFont(false);

    /// The system's bold font (loaded on first use).
    public FontHandle BoldFont => _bold ??= LoadSystemFont(true);

    /// A soft round dot, the default particle picture.
    public Sprite SoftDot => _softDot ??= SpriteShapes.SoftDot();

    /// Adds a drawer that runs after the world cameras each frame, ordered by its Order.
    public void AddOverlay(IOverlayDrawer drawer)
    {
        if (_overlays.Contains(drawer)) return;
        int i = 0;
        while (i < _overlays.Count && _overlays[i].Order <= drawer.Order) i++;
        _overlays.Insert(i, drawer);
    }

    /// Removes an overlay drawer.
    public void RemoveOverlay(IOverlayDrawer drawer) => _overlays.Remove(drawer);

    internal void Add(Camera camera)
    {
        if (_cameras.Contains(camera)) return;
        camera.Sequence = _nextCameraSequence++;
        _cameras.Add(camera);
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Renderer renderer)
    {
        if (renderer.RegistryIndex >= 0) return;
        renderer.Sequence = _nextSequence++;
        renderer.RegistryIndex = _renderers.Count;
        _renderers.Add(renderer);
        _orderDirty = true;
    }

    // A renderer's order changed: sort before the next draw.
    internal void MarkOrderChanged() => _orderDirty = true;

    // A renderer's sprite now could, or no longer could, hide what is under it.
    internal void MarkCoverChanged() => _covered.MarkStale();

    // Swap-remove keeps removal O(1); the draw order comes from the sort, not the list.
    internal void Remove(Renderer renderer)
    {
        int i = renderer.RegistryIndex;
        if (i < 0 || i >= _renderers.Count || _renderers[i] != renderer) return;
        int last = _renderers.Count - 1;
        _renderers[i] = _renderers[last];
        _renderers[i].RegistryIndex = i;
        _renderers.RemoveAt(last);
        renderer.RegistryIndex = -1;
        _orderDirty = true;
    }

    internal void Add(SpriteMask mask)
    {
        if (mask.Registered) return;
        mask.Registered = true;
        _masks.Add(mask);
    }

    internal void Remove(SpriteMask mask)
    {
        if (_masks.Remove(mask)) mask.Registered = false;
    }

    private FontHandle LoadSystemFont(bool bold)
    {
        var (path, source) = Fonts.Lookup(bold);
        if (path == null)
        {
            Log.Warning($"[Render] no TrueType font found; using the built-in font for {(bold ? "bold" : "regular")} text");
            return default;
        }
        var handle = Backend.LoadFont(path);
        Log.Info($"[Render] {(bold ? "bold" : "regular")} font: {path} ({source})");
        return handle;
    }

    private static int CompareDrawOrder(Renderer a, Renderer b)
    {
        int c = a.SortingLayerOrder.CompareTo(b.SortingLayerOrder);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    private static int CompareDepth(Camera a, Camera b)
    {
        int c = a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    /// Releases the backend.
    public void Dispose() => Backend.Dispose();
}
