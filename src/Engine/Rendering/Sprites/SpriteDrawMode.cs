namespace PosePatrol.Engine;

/// How a sprite renderer fills its area.
public enum SpriteDrawMode
{
    /// The sprite at its own size.
    Simple,
    /// 9-slice: corners keep their size, edges and centre stretch to the renderer's size.
    Sliced,
}
