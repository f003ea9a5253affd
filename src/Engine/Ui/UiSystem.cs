using System.Numerics;

namespace PosePatrol.Engine;

/// The UI state of the running host: enabled canvases, the frame's draw list and the event system.
/// Rebuilt when a new host starts, since every host resets the engine.
internal sealed class UiSystem
{
    private static UiSystem? _current;
    private static GameHost? _owner;

    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _roots = new();
    private readonly List<UiDrawItem> _items = new();
    private readonly UiDrawBatcher _batcher = new();
    private int _enableCounter;

    private UiSystem(GameHost? host)
    {
        Events = new EventSystem(this);
        if (host == null) return;
        // The UI takes the pointer before the world and draws after the world cameras.
        host.Input.UiPointerHandler = Events.Process;
        host.Input.UiHitTest = IsOverUi;
        host.Render.AddOverlay(new UiOverlay(this));
    }

    /// The UI of the running host.
    public static UiSystem Current
    {
        get
        {
            var host = GameHost.Current;
            if (_current == null || _owner != host)
            {
                _current = new UiSystem(host);
                _owner = host;
            }
            return _current;
        }
    }

    public EventSystem Events { get; }

    /// A white texture for untextured fills drawn as triangles (made on first use).
    public TextureHandle WhiteTexture
    {
        get
        {
            if (_white == null && GameHost.Current != null) _white = SpriteShapes.Square(4);
            return _white?.Texture ?? default;
        }
    }
    private Sprite? _white;

    /// The draw list of the last refresh, bottom first.
    public List<UiDrawItem> Items => _items;

    public void AddCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.EnableOrder = ++_enableCounter;
        _canvases.Add(canvas);
    }

    public void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    /// Lays out every root canvas and rebuilds the draw list.
    public void Refresh()
    {
        CollectRoots();
        _items.Clear();
        for (int i = 0; i < _roots.Count; i++)
        {
            var canvas = _roots[i];
            var rt = canvas.RectTransform;
            UiLayoutPass.Fit(rt);
            var walker = new UiWalker(_items, canvas.RootCanvas.ScaleFactor);
            var parent = rt.ParentRectTransform;
            if (parent == null)
            {
                walker.Walk(rt, canvas.AreaRect, canvas.CanvasToScreen, 1f, true, default, false);
                continue;
            }
            var (alpha, blocks, clip, clipped) = InheritedState(parent);
            if (clipped) _items.Add(new UiDrawItem { Kind = UiDrawKind.PushClip, Clip = clip, Clipped = true });
            walker.Walk(rt, parent.Rect, parent.LocalToScreenMatrix(), alpha, blocks, clip, clipped);
            if (clipped) _items.Add(new UiDrawItem { Kind = UiDrawKind.PopClip });
        }
    }

    /// Refreshes, then draws the list into a backend.
    public void Draw(IRenderBackend backend)
    {
        Prepare(backend);
        DrawPrepared(backend);
    }

    /// Refreshes and puts the list in drawing order; true when an opaque graphic covers the whole target.
    public bool Prepare(IRenderBackend backend)
    {
        Refresh();
        _batcher.Build(_items, backend);
        return _batcher.CoverStart >= 0;
    }

    /// After <see cref="Prepare"/>: covers the target pixels that graphics of the list fill with opaque
    /// pixels, so what is drawn before each of them there is left out.
    public void CoverHidden(CoveredAreaBackend covered) => _batcher.Hiders.Cover(covered);

    /// Draws the prepared list, from the top-most graphic that covers the target when one does.
    /// Through the <see cref="CoveredAreaBackend"/> given to <see cref="CoverHidden"/>, each cover
    /// ends where the graphic that hides it is drawn.
    public void DrawPrepared(IRenderBackend backend)
    {
        // The list stays in its own order for hit tests; only the drawing is batched.
        var order = _batcher.Order;
        var covered = backend as CoveredAreaBackend;
        for (int n = Math.Max(0, _batcher.CoverStart); n < order.Length; n++)
        {
            if (covered != null) _batcher.Hiders.Drawing(n, covered);
            var item = _items[order[n]];
            switch (item.Kind)
            {
                case UiDrawKind.PushClip: backend.PushClip(item.Clip); break;
                case UiDrawKind.PopClip: backend.PopClip(); break;
                default: item.Graphic!.DrawInto(backend, item); break;
            }
        }
    }

    /// Whether a pixel is over a raycast target of the last refresh.
    public bool IsOverUi(Vector2 screen) => Raycast(screen) != null;

    /// The top-most raycast target under a render-target pixel, from the last refresh.
    public Graphic? Raycast(Vector2 screen)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Kind != UiDrawKind.Graphic || !item.BlocksRaycasts) continue;
            var g = item.Graphic!;
            if (!g.RaycastTarget || !g.IsActiveAndEnabled) continue;
            if (item.Clipped && !item.Clip.Contains(screen)) continue;
            if (!Matrix3x2.Invert(item.ToScreen, out var inv)) continue;
            var local = Vector2.Transform(screen, inv);
            if (item.Rect.Contains(local)) return g;
        }
        return null;
    }

    private void CollectRoots()
    {
        _roots.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.IsActiveAndEnabled && (c.OverrideSorting || c.RectTransform.ParentRectTransform == null)) _roots.Add(c);
        }
        // Insertion sort: stable, allocation-free, and the list is short.
        for (int i = 1; i < _roots.Count; i++)
        {
            var c = _roots[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _roots[j])) { _roots[j + 1] = _roots[j]; j--; }
            _roots[j + 1] = c;
        }
    }

    // Group alpha, pointer blocking and clipping that a sorted inner canvas gets from above it.
    private static (float Alpha, bool Blocks, Rect Clip, bool Clipped) InheritedState(RectTransform parent)
    {
        float alpha = 1f;
        bool blocks = true, clipped = false;
        Rect clip = default;
        for (var p = parent; p != null; p = p.ParentRectTransform)
        {
            if (p.Group is { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
            }
            if (p.Mask is { IsActiveAndEnabled: true })
            {
                var bounds = UiWalker.ScreenBounds(p.Rect, p.LocalToScreenMatrix());
                clip = clipped ? Rect.Intersect(clip, bounds) : bounds;
                clipped = true;
            }
        }
        return (alpha, blocks, clip, clipped);
    }

    private static bool Before(Canvas a, Canvas b)
        => a.SortingOrder != b.SortingOrder ? a.SortingOrder < b.SortingOrder : a.EnableOrder < b.EnableOrder;
}
