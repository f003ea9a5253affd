namespace PosePatrol.Engine;

/// Fingers, keys and pointer. (Filled in by the input work.)
public sealed class InputSystem : IDisposable
{
    private readonly IInputSource? _source;
    private readonly RawInput _raw = new();

    internal InputSystem(IInputSource? source, int width, int height)
    {
        _source = source;
        Width = width;
        Height = height;
    }

    /// Render-target width in pixels.
    public int Width { get; }

    /// Render-target height in pixels.
    public int Height { get; }

    internal void BeginFrame() => _source?.Poll(_raw);

    /// Releases the source.
    public void Dispose() { }
}
