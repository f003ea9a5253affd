namespace PosePatrol.Engine;

/// Puts the UI draw list in an order that keeps draws of one texture together: a graphic moves
/// back to just after the last earlier graphic of its texture when nothing it would jump over
/// touches its pixels. Only graphics that do not overlap change places, so the picture is the one
/// the list's own order draws; under a software renderer every change of texture costs about as
/// much as filling a tenth of the screen.
internal sealed class UiDrawBatcher
{
    // How far back a graphic looks for its texture: a screen's rows of buttons fit well inside it.
    private const int LookBack = 48;
    // Bounds grow by this much each way, so edges that meet on a pixel count as touching.
    private const float Margin = 0.5f;
    private const long Barrier = long.MinValue;

    /// The key of a graphic that batches with nothing (it is drawn where the list has it).
    public const long NoBatch = long.MinValue + 1;

    /// The key of flat-colour quads, which share the backend's own white picture.
    public const long FlatKey = 0;

    /// The key of text drawn with a backend's <paramref name="textKey"/> (see <see cref="IRenderBackend.TextBatchKey"/>).
    public static long TextKey(int textKey) => (1L << 40) | (uint)textKey;

    private int[] _order = new int[64];
    private long[] _keys = new long[64];
    private Rect[] _bounds = new Rect[64];
    private int _count;

    /// The draw list's indices in drawing order (after <see cref="Build"/>).
    public ReadOnlySpan<int> Order => _order.AsSpan(0, _count);

    /// Where in <see cref="Order"/> the top-most graphic that covers the whole target with opaque
    /// pixels is (nothing before it shows), or -1 when none does.
    public int CoverStart { get; private set; }

    /// The graphics whose opaque areas hide what is drawn before them (after <see cref="Build"/>).
    public UiHiders Hiders { get; } = new();

    /// Orders <paramref name="items"/> for drawing: graphics that draw nothing or fall outside the
    /// target or their clip are left out.
    public void Build(List<UiDrawItem> items, IRenderBackend backend)
    {
        _count = 0;
        CoverStart = -1;
        Hiders.Begin(items.Count, backend);
        Grow(items.Count);
        var target = new Rect(0, 0, backend.Width, backend.Height);
        int clipDepth = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Kind != UiDrawKind.Graphic)
            {
                clipDepth += item.Kind == UiDrawKind.PushClip ? 1 : -1;
                Append(i, Barrier, default);
                continue;
            }
            var g = item.Graphic!;
            if (!g.Footprint(backend, item, out long key, out var pixels)) continue;
            if (!pixels.Overlaps(target) || (item.Clipped && !pixels.Overlaps(item.Clip))) continue;
            if (g.OpaqueArea(item, out var opaque))
            {
                opaque = Rect.Intersect(opaque, item.Clipped ? Rect.Intersect(item.Clip, target) : target);
                // Inside a clip it could not start the drawing: the clip's pop would come unmatched.
                if (clipDepth == 0 && Holds(opaque, target))
                {
                    CoverStart = _count;
                    Append(i, Barrier, pixels);
                    continue;
                }
                Hiders.Offer(i, opaque);
            }
            Insert(i, key, Grow(pixels, Margin));
        }
        Hiders.Place(Order, CoverStart);
    }

    private static bool Holds(Rect outer, Rect inner)
        => outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;

    // Scans back for the graphic's texture; a clip change ends every batch, nothing moves across it.
    private void Insert(int index, long key, Rect pixels)
    {
        int at = _count;
        int stop = key == NoBatch ? _count : Math.Max(0, _count - LookBack);
        for (int j = _count - 1; j >= stop; j--)
        {
            if (_keys[j] == Barrier) break;
            if (_keys[j] == key) { at = j + 1; break; }
            if (_bounds[j].Overlaps(pixels)) break;
        }
        int move = _count - at;
        if (move > 0)
        {
            Array.Copy(_order, at, _order, at + 1, move);
            Array.Copy(_keys, at, _keys, at + 1, move);
            Array.Copy(_bounds, at, _bounds, at + 1, move);
        }
        _order[at] = index;
        _keys[at] = key;
        _bounds[at] = pixels;
        _count++;
    }

    private void Append(int index, long key, Rect pixels)
    {
        _order[_count] = index;
        _keys[_count] = key;
        _bounds[_count] = pixels;
        _count++;
    }

    private void Grow(int n)
    {
        if (_order.Length >= n) return;
        int size = Math.Max(n, _order.Length * 2);
        Array.Resize(ref _order, size);
        Array.Resize(ref _keys, size);
        Array.Resize(ref _bounds, size);
    }

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
