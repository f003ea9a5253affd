namespace PosePatrol.Engine;

/// How a file's texture is uploaded: at a fraction of the file's size (1: as stored) and with or
/// without mipmaps. A sprite drawn about as big as it is uploaded needs no mipmaps (they add a third).
/// <paramref name="AlphaOnly"/>: nothing but its alpha is ever read (a mask's picture), so a backend may keep
/// that channel alone and read it as white. <paramref name="Shown"/> is the box of the file's pixels that show
/// (empty: not known): a backend may store only that part, while the texture keeps the whole picture's size
/// and coordinates.
public readonly record struct TextureLoad(float Scale, bool Mipmaps, bool AlphaOnly = false, Rect Shown = default)
{
    /// As stored, without mipmaps.
    public static TextureLoad AsStored => new(1f, false);

    /// Pixel size of an uploaded side: the stored size times the scale, at least one pixel.
    public static int ScaledSide(int side, float scale) => scale >= 1f ? side : Math.Max(1, (int)MathF.Round(side * scale, MidpointRounding.AwayFromZero));
}
