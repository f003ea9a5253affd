namespace PosePatrol.Engine;

/// Takes a picture's RGBA rows one at a time, top to bottom, and makes a picture of them: a decoder
/// hands rows over as it makes them, so the full-size picture need not be held.
public interface IRgbaRows
{
    /// Row <paramref name="y"/> of the source, 4 bytes per pixel; the span is only valid during the call.
    void Row(int y, ReadOnlySpan<byte> rgba);

    /// The picture made of the rows, once all of them were given.
    RgbaImage Image { get; }
}
