using System.Numerics;

namespace PosePatrol.Engine;

/// The mask a draw call is clipped by: a mask texture placed on the target by a transform
/// from target pixels to the mask texture's UV (0..1), and which side of it stays visible.
public readonly struct MaskState
{
    /// No masking.
    public static readonly MaskState None = default;

    /// A mask of <paramref name="texture"/> seen through <paramref name="pixelToUv"/>.
    public MaskState(MaskMode mode, TextureHandle texture, Matrix3x2 pixelToUv, float alphaCutoff = 0.2f)
    {
        Mode = mode;
        Texture = texture;
        PixelToUv = pixelToUv;
        AlphaCutoff = alphaCutoff;
    }

    /// Which side is visible; None draws unmasked.
    public MaskMode Mode { get; }

    /// The mask's texture; its alpha above the cutoff counts as covered.
    public TextureHandle Texture { get; }

    /// Maps a target pixel to the mask texture's UV.
    public Matrix3x2 PixelToUv { get; }

    /// Alpha above which the mask counts as covering.
    public float AlphaCutoff { get; }
}
