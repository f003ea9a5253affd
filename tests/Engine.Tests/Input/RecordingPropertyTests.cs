/*
 * Property test that random input frames survive the recording's text form. Each generated frame
 * fills a RawInput that is appended to an InputRecording; the written text is parsed and polled
 * back through ReplayInputSource. A sample passes only if each polled frame equals its source and
 * the replay then ends.
 */
using System.Numerics;
using CsCheck;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class RecordingPropertyTests
{
    /// <summary>
    /// Mixes ordinary values with ones that text or == easily loses, such as -0 and NaN; SameAs has
    /// to treat two NaNs as equal for the property to hold.
    /// </summary>
    private static readonly Gen<float> Coord = Gen.OneOf(Gen.Float[-1e6f, 1e6f], Gen.Const(0f), Gen.Const(-0f), Gen.Float[0f, 1f], Gen.Const(float.Epsilon), Gen.Const(float.NaN), Gen.Const(float.NegativeInfinity));

    private static readonly Gen<(float, float, bool, ulong, float, RawTouch[], bool)> Frame =
        Gen.Select(Coord, Coord, Gen.Bool, Gen.ULong, Gen.Frequency((3, Gen.Const(0f)), (1, Coord)),
            Gen.Select(Gen.Int[0, 20], Coord, Coord, (id, x, y) => new RawTouch(id, new Vector2(x, y))).Array[0, 3],
            Gen.Frequency((4, Gen.Const(true)), (1, Gen.Const(false))));

    // Any sequence of frames written to text and read back replays bit for bit, frame by frame.
    [Fact]
    public void AnyFrames_SurviveTheFileExactly()
    {
        Frame.Array[1, 60].Sample(frames =>
        {
            var recording = new InputRecording(1, DateTime.UnixEpoch, TimeSpan.Zero, 1f / 60f, 540, 960);
            var raw = new RawInput();
            for (int i = 0; i < frames.Length; i++)
            {
                Fill(raw, frames[i]);
                // Frame numbers start at 1, so index 0 is stored as frame 1.
                recording.Append(i + 1, raw);
            }
            var text = new StringWriter();
            recording.Write(text);
            var replay = new ReplayInputSource(InputRecording.Parse(text.ToString()));
            var expected = new RawInput();
            for (int i = 0; i < frames.Length; i++)
            {
                Fill(expected, frames[i]);
                // Poll must overwrite all of raw, which still holds the previous frame.
                replay.Poll(raw);
                if (!raw.SameAs(expected)) return false;
            }
            return replay.IsFinished;
        });
    }

    private static void Fill(RawInput raw, (float x, float y, bool down, ulong keys, float wheel, RawTouch[] touches, bool focused) f)
    {
        raw.Pointer = new Vector2(f.x, f.y);
        raw.PointerDown = f.down;
        raw.Keys = f.keys;
        raw.Wheel = f.wheel;
        raw.Focused = f.focused;
        // AddTouch adds to a reused object, so the old touches go first.
        raw.ClearTouches();
        foreach (var t in f.touches) raw.AddTouch(t.Id, t.Position);
    }
}
