namespace PosePatrol.Engine;

/// The graphics of a frame's UI whose opaque areas hide what is drawn before them there, in drawing
/// order: the world and the UI under them need not draw those pixels (see <see cref="CoveredAreaBackend"/>).
/// A graphic that moved in the batched order moved only past graphics it does not touch, so what is
/// drawn before it and under it is what lies under it in the list.
internal sealed class UiHiders
{
    // Smaller opaque areas save too little to be worth cutting around: 1/256 of the target.
    private const float HidingShare = 1f / 256f;

    private readonly Rect[] _areas = new Rect[CoveredAreaBackend.MaxCovers];
    private readonly int[] _positions = new int[CoveredAreaBackend.MaxCovers];
    private readonly int[] _covers = new int[CoveredAreaBackend.MaxCovers];
    private int[] _slotOfItem = new int[64];
    private float _minArea;
    private int _count;
    private int _next;

    /// How many hide something this frame.
    public int Count => _count;

    /// Starts a frame's list of <paramref name="itemCount"/> items on a target of that size.
    public void Begin(int itemCount, IRenderBackend backend)
    {
        _count = 0;
        _minArea = backend.Width * backend.Height * HidingShare;
        if (_slotOfItem.Length < itemCount) _slotOfItem = new int[Math.Max(itemCount, _slotOfItem.Length * 2)];
        Array.Fill(_slotOfItem, -1, 0, itemCount);
    }

    /// Notes the list item <paramref name="item"/> with its opaque area (target pixels, already cut to its clip).
    public void Offer(int item, Rect opaque)
    {
        if (_count == CoveredAreaBackend.MaxCovers || opaque.Width * opaque.Height < _minArea) return;
        _areas[_count] = opaque;
        _slotOfItem[item] = _count++;
    }

    /// Finds where each lands in the drawing <paramref name="order"/>, drops those drawn before
    /// <paramref name="start"/> (nothing before it is drawn) and sorts them by place.
    public void Place(ReadOnlySpan<int> order, int start)
    {
        for (int p = 0; p < order.Length; p++)
        {
            int slot = _slotOfItem[order[p]];
            if (slot >= 0) _positions[slot] = p;
        }
        int kept = 0;
        for (int k = 0; k < _count; k++)
        {
            if (_positions[k] < start) continue;
            int j = kept++;
            var (position, area) = (_positions[k], _areas[k]);
            while (j > 0 && _positions[j - 1] > position)
            {
                _positions[j] = _positions[j - 1];
                _areas[j] = _areas[j - 1];
                j--;
            }
            _positions[j] = position;
            _areas[j] = area;
        }
        _count = kept;
    }

    /// Covers every area on <paramref name="covered"/> until its graphic is drawn.
    public void Cover(CoveredAreaBackend covered)
    {
        for (int k = 0; k < _count; k++) _covers[k] = covered.Cover(_areas[k]);
        _next = 0;
    }

    /// Before drawing the graphic at <paramref name="position"/>: uncovers what it hides.
    public void Drawing(int position, CoveredAreaBackend covered)
    {
        while (_next < _count && _positions[_next] <= position) covered.Uncover(_covers[_next++]);
    }
}
