using System.Numerics;

namespace PosePatrol.Engine;

/// Draws a sprite (or a flat colour without one) over its rectangle: simple, 9-sliced or filled.
public sealed class Image : Graphic
{
    /// Canvas units per sprite pixel at 100 pixels per unit.
    public const float ReferencePixelsPerUnit = 100f;

    private readonly Vector2[] _positions = new Vector2[ImageGeometry.MaxRadialVertices];
    private readonly Vector2[] _uvs = new Vector2[ImageGeometry.MaxRadialVertices];
    private readonly Rect[] _pieceLocals = new Rect[9];
    private readonly Rect[] _pieceUvs = new Rect[9];

    /// The picture; none draws a flat quad in the colour.
    public Sprite? Sprite { get; set; }

    /// A picture drawn instead of <see cref="Sprite"/> while set (a button's pressed look).
    public Sprite? OverrideSprite { get; set; }

    // The picture drawn this frame.
    private Sprite? Shown => OverrideSprite ?? Sprite;

    /// Simple, sliced or filled.
    public ImageType Type { get; set; } = ImageType.Simple;

    /// How a filled image grows.
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// Where the fill starts (see <see cref="FillMethod"/>).
    public int FillOrigin { get; set; }

    /// Shown part of a filled image, 0..1.
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
    private float _fillAmount = 1f;

    /// Whether a radial fill turns clockwise.
    public bool FillClockwise { get; set; } = true;

    /// Keeps the sprite's aspect inside the rectangle (simple and filled).
    public bool PreserveAspect { get; set; }

    /// Sizes the rectangle to the sprite's pixel size (at 100 pixels per unit, one pixel is one unit).
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        float k = ReferencePixelsPerUnit / Sprite.PixelsPerUnit;
        var rt = RectTransform;
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, Sprite.Rect.Width * k);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, Sprite.Rect.Height * k);
    }

    /// The sprite's size in canvas units, or zero without a sprite.
    public Vector2 NativeSize
        => Sprite == null ? Vector2.Zero : Sprite.Rect.Size * (ReferencePixelsPerUnit / Sprite.PixelsPerUnit);

    internal override bool Footprint(IRenderBackend backend, in UiDrawItem item, out long key, out Rect pixels)
    {
        pixels = UiWalker.ScreenBounds(item.Rect, item.ToScreen);
        key = UiDrawBatcher.FlatKey;
        var shown = Shown;
        if (DrawColor(item).A <= 0f || shown is { Blank: true }) return false;
        if (shown != null && shown.Texture.IsValid) key = shown.Texture.Id;
        // A flat radial fill is drawn from the UI's own white texture, not as a flat quad.
        else if (Type == ImageType.Filled && FillMethod == FillMethod.Radial360) key = UiSystem.Current.WhiteTexture.Id;
        return true;
    }

    // A flat colour is opaque all over; a picture where its sidecar says so. Filled images never are
    // (only part of them is drawn), nor a turned one (the area is kept upright).
    internal override bool OpaqueArea(in UiDrawItem item, out Rect pixels)
    {
        pixels = default;
        if (Type == ImageType.Filled || DrawColor(item).A < 1f || item.ToScreen.M12 != 0f || item.ToScreen.M21 != 0f) return false;
        var shown = Shown;
        var local = item.Rect;
        if (shown is { Texture.IsValid: true })
        {
            if (PreserveAspect && Type != ImageType.Sliced && shown.Rect.Height > 0)
                local = ImageGeometry.PreserveAspect(local, shown.Rect.Width / shown.Rect.Height);
            bool sliced = Type == ImageType.Sliced && shown.Border != Vector4.Zero;
            var area = sliced ? ImageGeometry.SlicedOpaque(local, shown, ReferencePixelsPerUnit / shown.PixelsPerUnit)
                : ImageGeometry.SimpleOpaque(local, shown);
            if (area is not Rect found) return false;
            local = found;
        }
        if (local.Width <= 0 || local.Height <= 0) return false;
        pixels = UiWalker.ScreenBounds(local, item.ToScreen);
        return true;
    }

    internal override void DrawInto(IRenderBackend backend, in UiDrawItem item)
    {
        var color = DrawColor(item);
        if (color.A <= 0f) return;
        var rect = item.Rect;
        var uv = Shown?.Uv ?? new Rect(0, 0, 1, 1);
        if (PreserveAspect && Shown != null && Type != ImageType.Sliced && Shown.Rect.Height > 0)
            rect = ImageGeometry.PreserveAspect(rect, Shown.Rect.Width / Shown.Rect.Height);
        switch (Type)
        {
            case ImageType.Sliced when Shown != null && Shown.Border != Vector4.Zero:
                DrawSliced(backend, item.ToScreen, rect, uv, color);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                DrawRadial(backend, item.ToScreen, rect, uv, color);
                break;
            case ImageType.Filled:
                var (local, part) = ImageGeometry.Linear(rect, uv, FillMethod, FillOrigin, _fillAmount);
                if (local.Width > 0 && local.Height > 0) DrawPiece(backend, item.ToScreen, local, part, color);
                break;
            default:
                DrawPiece(backend, item.ToScreen, rect, uv, color);
                break;
        }
    }

    private void DrawPiece(IRenderBackend backend, in Matrix3x2 m, Rect local, Rect uv, Color color)
    {
        var quad = new Quad(
            Vector2.Transform(new Vector2(local.X, local.YMax), m),
            Vector2.Transform(new Vector2(local.XMax, local.YMax), m),
            Vector2.Transform(new Vector2(local.XMax, local.Y), m),
            Vector2.Transform(new Vector2(local.X, local.Y), m));
        if (Shown != null && Shown.Texture.IsValid) backend.DrawTexture(Shown.Texture, quad, uv, color);
        else backend.DrawQuad(quad, color);
    }

    private void DrawSliced(IRenderBackend backend, in Matrix3x2 m, Rect rect, Rect uv, Color color)
    {
        var s = Shown!;
        float k = ReferencePixelsPerUnit / s.PixelsPerUnit;
        var tex = new Vector2(s.TextureWidth, s.TextureHeight);
        var uvBorder = new Vector4(s.Border.X / tex.X, s.Border.Y / tex.Y, s.Border.Z / tex.X, s.Border.W / tex.Y);
        int n = ImageGeometry.Sliced(rect, uv, s.Border * k, uvBorder, _pieceLocals, _pieceUvs);
        for (int i = 0; i < n; i++) DrawPiece(backend, m, _pieceLocals[i], _pieceUvs[i], color);
    }

    private void DrawRadial(IRenderBackend backend, in Matrix3x2 m, Rect rect, Rect uv, Color color)
    {
        int n = ImageGeometry.Radial(rect, uv, _fillAmount, FillOrigin, FillClockwise, _positions, _uvs);
        if (n == 0) return;
        for (int i = 0; i < n; i++) _positions[i] = Vector2.Transform(_positions[i], m);
        // Without a sprite the fill is flat colour: a white texture keeps the backend on one path.
        var texture = Shown != null && Shown.Texture.IsValid ? Shown.Texture : UiSystem.Current.WhiteTexture;
        backend.DrawTriangles(texture, _positions.AsSpan(0, n), _uvs.AsSpan(0, n), color);
    }
}
