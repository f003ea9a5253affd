namespace PosePatrol.Engine;

public sealed partial class RenderSystem
{
    private MaskState _currentMask;
    private IRenderBackend _target = null!;
    private readonly CoveredRenderers _covered = new();

    /// Draws one frame through the backend (the host calls it once per step).
    internal void Draw()
    {
        int cameraCount = SortCameras();
        var clear = cameraCount > 0 ? _cameraOrder[0].BackgroundColor : Color.Black;
        Backend.BeginFrame(clear);
        _currentMask = MaskState.None;
        int rendererCount = SortRenderers();
        int drawn = 0;
        // An overlay that covers the whole target hides the world and the overlays under it; one that
        // covers a part of it hides what is drawn there before it.
        int firstOverlay = -1;
        for (int i = 0; i < _overlays.Count; i++) if (_overlays[i].Prepare(Backend)) firstOverlay = i;
        // Draws go through the cutting backend only while something is covered.
        _target = CoverHiddenArea(Math.Max(0, firstOverlay)) ? _drawTarget : Backend;
        if (firstOverlay < 0)
        {
            firstOverlay = 0;
            for (int c = 0; c < cameraCount; c++) drawn += DrawCamera(_cameraOrder[c], rendererCount, false);
        }
        SetMask(MaskState.None);
        for (int i = firstOverlay; i < _overlays.Count; i++) _overlays[i].Draw(_target);
        _drawTarget.Uncover();
        _target = Backend;
        // Overlays may leave a mask of their own set; the top pass starts from none.
        if (_overlays.Count > 0) Backend.SetMask(MaskState.None);
        _currentMask = MaskState.None;
        var main = MainCamera;
        if (main != null) drawn += DrawCamera(main, rendererCount, true);
        SetMask(MaskState.None);
        DrawnLastFrame = drawn;
        Backend.EndFrame();
        Array.Clear(_cameraOrder, 0, cameraCount);
    }

    // The drawn overlays cover what they hide, until they draw what hides it.
    private bool CoverHiddenArea(int firstOverlay)
    {
        _drawTarget.Uncover();
        for (int i = firstOverlay; i < _overlays.Count; i++) _overlays[i].CoverHidden(_drawTarget);
        return _drawTarget.Covering;
    }

    private int SortCameras()
    {
        int n = _cameras.Count;
        if (_cameraOrder.Length < n) _cameraOrder = new Camera[Math.Max(n, _cameraOrder.Length * 2)];
        _cameras.CopyTo(_cameraOrder);
        _cameraOrder.AsSpan(0, n).Sort(ByDepth);
        return n;
    }

    // Kept sorted between frames: most frames change no order and add or remove no renderer.
    private int SortRenderers()
    {
        if (!_orderDirty) return _sortedCount;
        _orderDirty = false;
        int n = _renderers.Count;
        if (_sorted.Length < n) _sorted = new Renderer[Math.Max(n, _sorted.Length * 2)];
        _renderers.CopyTo(_sorted);
        // Renderers gone since the last sort are not held on to.
        if (_sortedCount > n) Array.Clear(_sorted, n, _sortedCount - n);
        _sortedCount = n;
        _sorted.AsSpan(0, n).Sort(ByDrawOrder);
        _covered.MarkStale();
        return n;
    }

    /// Whether a camera's pass (above the UI or not) draws a renderer, wherever it is.
    internal static bool DrawnBy(Renderer r, Camera camera, bool aboveUi)
        => r.DrawAboveUi == aboveUi && r.EnabledNow && r.HasContent && camera.SeesLayer(r.SceneObject.Layer);

    private int DrawCamera(Camera camera, int count, bool aboveUi)
    {
        var view = camera.View;
        var visible = view.WorldRect;
        int drawn = 0;
        // The pass under the UI leaves out what a later renderer covers; the one above has only a few.
        bool covers = !aboveUi && _covered.Find(_sorted, count, camera, view, _masks);
        for (int i = 0; i < count; i++)
        {
            var r = _sorted[i];
            if (!DrawnBy(r, camera, aboveUi)) continue;
            var box = r.Bounds;
            if (!visible.Overlaps(box) || (covers && _covered.Covered(i, r, box, camera, _masks))) continue;
            if (r.MaskInteraction == SpriteMaskInteraction.None)
            {
                SetMask(MaskState.None);
                r.Draw(_target, view);
                drawn++;
            }
            else if (DrawMasked(r, box, camera, view)) drawn++;
        }
        return drawn;
    }

    // Inside: once per mask over the renderer (nothing when none is). Outside: clipped by the
    // first mask over it, plain when none is.
    private bool DrawMasked(Renderer r, Rect box, Camera camera, in CameraView view)
    {
        bool inside = r.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask;
        bool drew = false;
        for (int m = 0; m < _masks.Count; m++)
        {
            var mask = _masks[m];
            if (mask.Sprite == null || !camera.SeesLayer(mask.SceneObject.Layer) || !mask.Bounds.Overlaps(box)) continue;
            SetMask(mask.StateFor(inside ? MaskMode.VisibleInsideMask : MaskMode.VisibleOutsideMask, view));
            r.Draw(_target, view);
            drew = true;
            if (!inside) return true;
        }
        if (inside || drew) return drew;
        SetMask(MaskState.None);
        r.Draw(_target, view);
        return true;
    }

    private void SetMask(in MaskState mask)
    {
        if (Same(mask, _currentMask)) return;
        _currentMask = mask;
        Backend.SetMask(mask);
    }

    private static bool Same(in MaskState a, in MaskState b)
    {
        if (a.Mode != b.Mode) return false;
        if (a.Mode == MaskMode.None) return true;
        return a.Texture == b.Texture && a.PixelToUv == b.PixelToUv && a.AlphaCutoff == b.AlphaCutoff;
    }
}
