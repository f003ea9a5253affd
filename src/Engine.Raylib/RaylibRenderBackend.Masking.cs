using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

public sealed partial class RaylibRenderBackend
{
    private MaskState _mask;
    private Rect _maskReach;
    // Parts of masked quads outside the mask's reach, drawn with the default shader once the mask
    // ends: they cannot overlap anything drawn inside the reach meanwhile, and keep their own order.
    private OutsidePiece[] _outside = new OutsidePiece[16];
    private int _outsideCount;
    private readonly Rect[] _bands = new Rect[4];

    private struct OutsidePiece
    {
        public int Handle;
        public uint Texture;
        public Quad Quad;
        public Rect Uv;
        public Color Tint;
    }

    /// Sets the mask later draws are clipped by (ignored when the mask shader is unavailable).
    public void SetMask(in MaskState mask)
    {
        if (!_maskShader.IsValid) return;
        EndDistanceField();
        bool wasMasked = _mask.Mode != MaskMode.None;
        // Every way out of here flushes the batch (a shader or its uniforms change).
        Flushed();
        if (_outsideCount > 0)
        {
            RL.EndShaderMode();
            DrawOutsidePieces();
            wasMasked = false;
        }
        _mask = OnStoredTexture(mask);
        if (mask.Mode == MaskMode.None)
        {
            if (wasMasked) RL.EndShaderMode();
            return;
        }
        _maskReach = MaskReach.Of(_mask.PixelToUv);
        Rlgl.DrawRenderBatchActive();
        // The mask is read between texels.
        var maskTexture = Lookup(mask.Texture);
        if (maskTexture.Id != 0) ChooseSampling(mask.Texture.Id, maskTexture, false);
        if (!wasMasked) RL.BeginShaderMode(_maskShader.Shader);
        _maskShader.SetPlacement(_mask);
    }

    // Only the part of the quad the mask can reach goes through the mask shader; the rest is
    // left out (visible inside) or kept for the default shader (visible outside).
    private void EmitMaskedQuad(int handle, uint textureId, in Quad q, Rect uv, Color tint)
    {
        var bounds = CoveredQuads.Box(q);
        int bands = MaskReach.Split(bounds, _maskReach, _bands, out var inside);
        if (inside.Width > 0)
        {
            if (inside == bounds) EmitWholeQuad(textureId, q, uv, tint);
            else EmitWholeQuad(textureId, MaskReach.Piece(q, uv, inside, out var insideUv), insideUv, tint);
        }
        if (_mask.Mode != MaskMode.VisibleOutsideMask) return;
        for (int i = 0; i < bands; i++)
        {
            if (_outsideCount == _outside.Length) Array.Resize(ref _outside, _outside.Length * 2);
            ref var piece = ref _outside[_outsideCount++];
            piece.Handle = handle;
            piece.Texture = textureId;
            piece.Tint = tint;
            piece.Quad = _bands[i] == bounds ? q : MaskReach.Piece(q, uv, _bands[i], out piece.Uv);
            if (_bands[i] == bounds) piece.Uv = uv;
        }
    }

    // A draw that is not split comes after the kept pieces, so they are drawn first (default
    // shader), and the mask shader is taken up again.
    private void DrawDeferredOutside()
    {
        if (_outsideCount == 0) return;
        RL.EndShaderMode();
        DrawOutsidePieces();
        RL.BeginShaderMode(_maskShader.Shader);
        Flushed();
    }

    private void DrawOutsidePieces()
    {
        var mask = _mask;
        _mask = MaskState.None;
        for (int i = 0; i < _outsideCount; i++)
        {
            ref var p = ref _outside[i];
            EmitWholeQuad(p.Texture, p.Quad, p.Uv, p.Tint);
            MarkDrawn(p.Handle);
        }
        _outsideCount = 0;
        _mask = mask;
    }

    // A batch flush resets the extra texture units, so the mask is bound again before each draw.
    private void BindMaskForDraw()
    {
        if (_mask.Mode == MaskMode.None) return;
        var t = Lookup(_mask.Texture);
        _maskShader.BindMask(t.Id != 0 ? t : _white);
    }
}
