namespace PosePatrol.Engine;

/// A texture owned by the backend; 0 means none.
public readonly record struct TextureHandle(int Id)
{
    /// True for a texture the backend knows.
    public bool IsValid => Id > 0;
}
