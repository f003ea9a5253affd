/*
 * Simulates a disk that fills up partway through a save. The array overload of Write hands over to
 * the span one, which spends the remaining budget, so a failing write still leaves its leading
 * bytes in the inner stream.
 */
namespace PosePatrol.Game.Tests;

/// Passes the first `budget` bytes through to the inner stream, then fails like a full disk.
public sealed class FailAfterStream(Stream inner, long budget) : Stream
{
    private long _left = budget;

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => inner.Length;
    public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // With a budget of 10, two writes of 6 pass 6 and then 4 bytes, and the second throws.
        // Using up the budget exactly does not throw.
        int pass = (int)Math.Min(_left, buffer.Length);
        inner.Write(buffer[..pass]);
        _left -= pass;
        if (pass < buffer.Length) throw new IOException("No space left on device");
    }

    public override void Flush() => inner.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
