using System.Numerics;
using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

public sealed unsafe partial class RaylibRenderBackend
{
    private Rect[] _clips = new Rect[8];
    private int _clipCount;
    private bool _inDistanceField;
    private int[] _codepointBuffer = new int[256];

    /// Draws a part of a texture (uv in 0..1, v down) onto a quad, tinted.
    public void DrawTexture(TextureHandle texture, in Quad quad, Rect uv, Color tint)
    {
        var t = Lookup(texture);
        if (t.Id == 0) return;
        var trim = TrimOf(texture.Id);
        if (trim.IsTrimmed)
        {
            var q = quad;
            if (trim.Clip(ref q, ref uv)) DrawStored(texture.Id, t, q, uv, tint);
            return;
        }
        DrawStored(texture.Id, t, quad, uv, tint);
    }

    // A draw in the stored texture's own coordinates.
    private void DrawStored(int handle, in Texture2D t, in Quad quad, Rect uv, Color tint)
    {
        ChooseSampling(handle, t, PixelExact.Is(quad, uv, t.Width, t.Height));
        EmitQuad(handle, t.Id, quad, uv, tint);
        MarkDrawn(handle);
    }

    /// Draws a filled quad.
    public void DrawQuad(in Quad quad, Color color) => EmitQuad(0, _white.Id, quad, new Rect(0, 0, 1, 1), color);

    /// Draws a textured triangle list; positions in target pixels, uv in 0..1.
    public void DrawTriangles(TextureHandle texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        var t = Lookup(texture);
        uint id = t.Id != 0 ? t.Id : _white.Id;
        if (t.Id != 0) ChooseSampling(texture.Id, t, false);
        int n = Math.Min(positions.Length, uvs.Length) / 3 * 3;
        var trim = TrimOf(texture.Id);
        if (t.Id != 0 && trim.IsTrimmed) uvs = TrimmedUvs(trim, uvs[..n]);
        EndDistanceField();
        DrawDeferredOutside();
        var (r, g, b, a) = tint.ToBytes();
        // Keep each run well inside one batch so the mask binding is never lost mid-run.
        for (int start = 0; start < n; start += 300)
        {
            int end = Math.Min(n, start + 300);
            if (Rlgl.CheckRenderBatchLimit(end - start)) Flushed();
            BindMaskForDraw();
            BeginDraw(DrawMode.Triangles, id);
            Rlgl.Color4ub(r, g, b, a);
            for (int i = start; i < end; i++)
            {
                Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y);
                Rlgl.Vertex2f(positions[i].X, positions[i].Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        if (t.Id != 0) MarkDrawn(texture.Id);
    }

    /// Draws one line of text with its top-left at <paramref name="position"/>.
    public void DrawText(FontHandle font, ReadOnlySpan<char> text, Vector2 position, float pixelSize, Color color)
    {
        if (text.IsEmpty || pixelSize <= 0f) return;
        // Masked text keeps the mask shader, so it stays on bitmap atlases.
        int count = ToCodepoints(text);
        var f = _fonts.Get(font, pixelSize, _mask.Mode == MaskMode.None && _sdfShader.IsValid, !RaylibFonts.AllBasic(_codepointBuffer.AsSpan(0, count)), out bool sdf);
        DrawDeferredOutside();
        // Room for the whole line in this batch, so a flush cannot drop the mask binding mid-line.
        if (_mask.Mode != MaskMode.None && Rlgl.CheckRenderBatchLimit(count * 4)) Flushed();
        BindMaskForDraw();
        if (sdf) BeginDistanceField();
        else EndDistanceField();
        fixed (int* cps = _codepointBuffer)
        {
            RL.DrawTextCodepoints(f, cps, count, position, pixelSize, Spacing(font, pixelSize), ToRaylib(color));
        }
    }

    /// Text of one font drawn from its distance field shares one key at every size; bitmap text
    /// shares it within one atlas size.
    public int TextBatchKey(FontHandle font, float pixelSize)
    {
        bool sdf = _sdfShader.IsValid && pixelSize > RaylibFonts.DistanceFieldAbove;
        return (font.Id << 12) | (sdf ? 0 : RaylibFonts.AtlasSize(pixelSize));
    }

    // Distance-field text stays in its shader until something else is drawn, so a run of such
    // labels is one draw; every other draw ends it first.
    private void BeginDistanceField()
    {
        if (_inDistanceField) return;
        RL.BeginShaderMode(_sdfShader.Shader);
        Flushed();
        _inDistanceField = true;
    }

    private void EndDistanceField()
    {
        if (!_inDistanceField) return;
        RL.EndShaderMode();
        Flushed();
        _inDistanceField = false;
    }

    /// Size of one line of text in pixels (as drawn by <see cref="DrawText"/>).
    public Vector2 MeasureText(FontHandle font, ReadOnlySpan<char> text, float pixelSize)
    {
        if (text.IsEmpty || pixelSize <= 0f) return new Vector2(0, pixelSize);
        int count = ToCodepoints(text);
        var f = _fonts.Get(font, pixelSize, _sdfShader.IsValid, !RaylibFonts.AllBasic(_codepointBuffer.AsSpan(0, count)), out _);
        float scale = pixelSize / f.BaseSize;
        float width = 0f;
        for (int i = 0; i < count; i++)
        {
            int index = RL.GetGlyphIndex(f, _codepointBuffer[i]);
            var glyph = f.Glyphs[index];
            width += glyph.AdvanceX != 0 ? glyph.AdvanceX : f.Recs[index].Width + glyph.OffsetX;
        }
        return new Vector2(width * scale + (count - 1) * Spacing(font, pixelSize), pixelSize);
    }

    // raylib's built-in font needs a gap between glyphs; TrueType advances already have it.
    private static float Spacing(FontHandle font, float pixelSize) => font.Id == 0 ? pixelSize / 10f : 0f;

    /// Clips later draws to a pixel rectangle (nested clips intersect).
    public void PushClip(Rect pixels)
    {
        DrawDeferredOutside();
        var r = _clipCount > 0 ? Rect.Intersect(_clips[_clipCount - 1], pixels) : pixels;
        if (_clipCount == _clips.Length) Array.Resize(ref _clips, _clips.Length * 2);
        _clips[_clipCount++] = r;
        ApplyClip(r);
        Flushed();
    }

    /// Ends the innermost clip.
    public void PopClip()
    {
        if (_clipCount == 0) return;
        DrawDeferredOutside();
        _clipCount--;
        if (_clipCount == 0) RL.EndScissorMode();
        else ApplyClip(_clips[_clipCount - 1]);
        Flushed();
    }

    private static void ApplyClip(Rect r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(r.YMax) - y);
        RL.BeginScissorMode(x, y, w, h);
    }

    private void EmitQuad(int handle, uint textureId, in Quad q, Rect uv, Color tint)
    {
        if (tint.ToBytes().A == 0) return;
        EndDistanceField();
        if (_mask.Mode != MaskMode.None && CoveredQuads.Upright(q))
        {
            EmitMaskedQuad(handle, textureId, q, uv, tint);
            return;
        }
        DrawDeferredOutside();
        EmitWholeQuad(textureId, q, uv, tint);
    }

    // One quad in the current shader (the mask's bound again first when it is on).
    private void EmitWholeQuad(uint textureId, in Quad q, Rect uv, Color tint)
    {
        var (r, g, b, a) = tint.ToBytes();
        if (Rlgl.CheckRenderBatchLimit(4)) Flushed();
        BindMaskForDraw();
        BeginDraw(DrawMode.Quads, textureId);
        Rlgl.Color4ub(r, g, b, a);
        // raylib's quad order: top-left, bottom-left, bottom-right, top-right.
        Rlgl.TexCoord2f(uv.X, uv.Y); Rlgl.Vertex2f(q.TopLeft.X, q.TopLeft.Y);
        Rlgl.TexCoord2f(uv.X, uv.YMax); Rlgl.Vertex2f(q.BottomLeft.X, q.BottomLeft.Y);
        Rlgl.TexCoord2f(uv.XMax, uv.YMax); Rlgl.Vertex2f(q.BottomRight.X, q.BottomRight.Y);
        Rlgl.TexCoord2f(uv.XMax, uv.Y); Rlgl.Vertex2f(q.TopRight.X, q.TopRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // rlBegin resets the texture of a draw whose mode changes, and rlSetTexture can open a draw
    // with a stale mode: setting the texture on both sides of Begin gets mode and texture right.
    private static void BeginDraw(DrawMode mode, uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(textureId);
    }

    private int ToCodepoints(ReadOnlySpan<char> text)
    {
        if (_codepointBuffer.Length < text.Length) _codepointBuffer = new int[Math.Max(text.Length, _codepointBuffer.Length * 2)];
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                _codepointBuffer[n++] = char.ConvertToUtf32(c, text[++i]);
            }
            else _codepointBuffer[n++] = c;
        }
        return n;
    }
}
