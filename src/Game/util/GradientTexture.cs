using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Authored data for a gradient baked into a texture. Plain data: no code bakes it yet.
public sealed class GradientTexture
{
    /// The colour at each point 0..1 along the gradient (the engine has no gradient type of its own).
    public Func<float, Color>? gradient;

    /// Texture width in pixels.
    public int width = 64;

    /// The baked texture, once made.
    public TextureHandle texture;
}
