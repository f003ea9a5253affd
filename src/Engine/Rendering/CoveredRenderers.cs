namespace PosePatrol.Engine;

/// Tells, for one camera's pass under the UI, which renderers are covered wholly by a later one's
/// opaque pixels (a judged photo's background under its opaque cover). Only the few renderers that
/// could cover are looked at before the draw; when none covers anything the draw is one plain walk.
internal sealed class CoveredRenderers
{
    // A renderer hides others when its opaque area is at least this share of the view.
    private const float HidingShare = 1f / 16f;
    // Kept clear of a cover's edge, where its texture's filtering may not be fully opaque yet.
    private const float EdgePixels = 2f;
    private const int MaxCovers = 4;

    // Places in the sorted list of the renderers that could cover, lowest first.
    private readonly List<int> _candidates = new();
    private bool _candidatesStale = true;
    private readonly Rect[] _covers = new Rect[MaxCovers];
    private readonly SpriteMaskInteraction[] _coverMasks = new SpriteMaskInteraction[MaxCovers];
    private readonly int[] _coverFirstMask = new int[MaxCovers];
    private readonly int[] _coverPlace = new int[MaxCovers];
    private int _coverCount;
    // Covers placed after the renderer last asked about (a prefix: covers are found top-down).
    private int _above;

    /// The sorted list or a renderer's chance to cover changed: look for the candidates again.
    public void MarkStale() => _candidatesStale = true;

    /// Finds the covers of a pass among the candidates, top-down: a candidate in view, not itself
    /// covered, opaque over a worthy area and drawn where it is opaque. False when there are none.
    public bool Find(Renderer[] sorted, int count, Camera camera, in CameraView view, List<SpriteMask> masks)
    {
        RefreshCandidates(sorted, count);
        _coverCount = 0;
        var visible = view.WorldRect;
        float margin = EdgePixels / view.PixelsPerUnit;
        float worthy = visible.Width * visible.Height * HidingShare;
        for (int c = _candidates.Count - 1; c >= 0 && _coverCount < MaxCovers; c--)
        {
            int place = _candidates[c];
            var r = sorted[place];
            if (r.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask || !RenderSystem.DrawnBy(r, camera, false)) continue;
            if (!r.OpaqueArea(out var opaque) || opaque.Width * opaque.Height < worthy) continue;
            var box = r.Bounds;
            if (!visible.Overlaps(box)) continue;
            int firstMask = FirstMaskOver(r, box, camera, masks);
            if (Covered(box, r.MaskInteraction, firstMask, _coverCount)) continue;
            _covers[_coverCount] = new Rect(opaque.X + margin, opaque.Y + margin, opaque.Width - 2 * margin, opaque.Height - 2 * margin);
            _coverMasks[_coverCount] = r.MaskInteraction;
            _coverFirstMask[_coverCount] = firstMask;
            _coverPlace[_coverCount++] = place;
        }
        _above = _coverCount;
        return _coverCount > 0;
    }

    /// Whether a renderer in view, at a place of the sorted list, is wholly under a cover placed
    /// after it. Asked in rising place order after <see cref="Find"/>.
    public bool Covered(int place, Renderer r, Rect box, Camera camera, List<SpriteMask> masks)
    {
        while (_above > 0 && _coverPlace[_above - 1] <= place) _above--;
        return _above > 0 && Covered(box, r.MaskInteraction, FirstMaskOver(r, box, camera, masks), _above);
    }

    private void RefreshCandidates(Renderer[] sorted, int count)
    {
        if (!_candidatesStale) return;
        _candidatesStale = false;
        _candidates.Clear();
        for (int i = 0; i < count; i++) if (sorted[i].CouldCover) _candidates.Add(i);
    }

    private bool Covered(Rect box, SpriteMaskInteraction mask, int firstMask, int covers)
    {
        for (int c = 0; c < covers; c++)
        {
            var cover = _covers[c];
            if (box.X < cover.X || box.Y < cover.Y || box.XMax > cover.XMax || box.YMax > cover.YMax) continue;
            // A cover drawn outside a mask hides only what is drawn outside that same mask.
            if (_coverMasks[c] == SpriteMaskInteraction.None || (mask == _coverMasks[c] && firstMask == _coverFirstMask[c])) return true;
        }
        return false;
    }

    // The mask a renderer drawn outside masks is clipped by (see RenderSystem.DrawMasked), or -1.
    private static int FirstMaskOver(Renderer r, Rect box, Camera camera, List<SpriteMask> masks)
    {
        if (r.MaskInteraction == SpriteMaskInteraction.None) return -1;
        for (int m = 0; m < masks.Count; m++)
        {
            var mask = masks[m];
            if (mask.Sprite != null && camera.SeesLayer(mask.SceneObject.Layer) && mask.Bounds.Overlaps(box)) return m;
        }
        return -1;
    }
}
