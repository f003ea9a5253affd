namespace PosePatrol.Engine;

/// Finds, for one camera's pass under the UI, the renderers it draws: in its view and not covered
/// wholly by a later one's opaque pixels (a judged photo's background under its opaque cover), with
/// their world boxes.
internal sealed class CoveredRenderers
{
    // A renderer hides others when its opaque area is at least this share of the view.
    private const float HidingShare = 1f / 16f;
    // Kept clear of a cover's edge, where its texture's filtering may not be fully opaque yet.
    private const float EdgePixels = 2f;
    private const int MaxCovers = 4;

    private readonly Rect[] _covers = new Rect[MaxCovers];
    private readonly SpriteMaskInteraction[] _coverMasks = new SpriteMaskInteraction[MaxCovers];
    private readonly int[] _coverFirstMask = new int[MaxCovers];
    private bool[] _drawn = new bool[64];
    private Rect[] _boxes = new Rect[64];
    private int _coverCount;

    /// Whether the renderer at a place of the last <see cref="Find"/>'s list is drawn.
    public bool Drawn(int i) => _drawn[i];

    /// The world box of a drawn renderer.
    public Rect Box(int i) => _boxes[i];

    /// Walks the list from the top down: a renderer in view is hidden when a cover above it holds its
    /// box and draws where it would (no mask, or outside the same first mask).
    public void Find(Renderer[] sorted, int count, Camera camera, in CameraView view, List<SpriteMask> masks)
    {
        if (_drawn.Length < count)
        {
            _drawn = new bool[Math.Max(count, _drawn.Length * 2)];
            _boxes = new Rect[_drawn.Length];
        }
        Array.Clear(_drawn, 0, count);
        _coverCount = 0;
        var visible = view.WorldRect;
        float margin = EdgePixels / view.PixelsPerUnit;
        float worthy = visible.Width * visible.Height * HidingShare;
        for (int i = count - 1; i >= 0; i--)
        {
            var r = sorted[i];
            if (!RenderSystem.DrawnBy(r, camera, false)) continue;
            var box = r.Bounds;
            if (!visible.Overlaps(box)) continue;
            int firstMask = r.MaskInteraction == SpriteMaskInteraction.None ? -1 : FirstMaskOver(box, camera, masks);
            if (Covered(box, r.MaskInteraction, firstMask)) continue;
            _drawn[i] = true;
            _boxes[i] = box;
            if (_coverCount < MaxCovers && r.MaskInteraction != SpriteMaskInteraction.VisibleInsideMask
                && r.OpaqueArea(out var opaque) && opaque.Width * opaque.Height >= worthy)
            {
                _covers[_coverCount] = new Rect(opaque.X + margin, opaque.Y + margin, opaque.Width - 2 * margin, opaque.Height - 2 * margin);
                _coverMasks[_coverCount] = r.MaskInteraction;
                _coverFirstMask[_coverCount++] = firstMask;
            }
        }
    }

    private bool Covered(Rect box, SpriteMaskInteraction mask, int firstMask)
    {
        for (int c = 0; c < _coverCount; c++)
        {
            var cover = _covers[c];
            if (box.X < cover.X || box.Y < cover.Y || box.XMax > cover.XMax || box.YMax > cover.YMax) continue;
            // A cover drawn outside a mask hides only what is drawn outside that same mask.
            if (_coverMasks[c] == SpriteMaskInteraction.None || (mask == _coverMasks[c] && firstMask == _coverFirstMask[c])) return true;
        }
        return false;
    }

    // The mask a renderer drawn outside masks is clipped by (see RenderSystem.DrawMasked), or -1.
    private static int FirstMaskOver(Rect box, Camera camera, List<SpriteMask> masks)
    {
        for (int m = 0; m < masks.Count; m++)
        {
            var mask = masks[m];
            if (mask.Sprite != null && camera.SeesLayer(mask.SceneObject.Layer) && mask.Bounds.Overlaps(box)) return m;
        }
        return -1;
    }
}
