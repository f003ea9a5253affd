using PosePatrol.Engine;

namespace PosePatrol.Desktop.Tests;

/// The window copy's one-time cost is paid after three idle, cheap frames in a row, once: never
/// right after a start-up piece that happened to be cheap to draw.
public sealed class WindowCopyTimingTests
{
    // Frames as "update/draw" in ms; the frame after which the copy is asked for (1-based), 0 for none.
    [Theory]
    [InlineData("0/8 0/8 0/8 0/8 0/8", 3)]
    [InlineData("1/25 9/2 0/8 0/8 0/8", 5)]            // the first frame and a piece reset the count
    [InlineData("0/8 0/8 5/3 0/8 0/8 0/8", 6)]         // a cheap piece is not idle
    [InlineData("0/8 0/8 0/13 0/8 0/8 0/8 0/8", 6)]    // nor is a dear draw
    [InlineData("0/8 4/4 0/8 4/4 0/8 4/4", 0)]         // pieces between idle frames: never
    public void Copy_IsAskedForAfterThreeIdleCheapFrames(string frames, int askedAfter)
    {
        var timing = new WindowCopyTiming();
        var asked = new List<int>();
        string[] each = frames.Split(' ');
        for (int i = 0; i < each.Length; i++)
        {
            string[] parts = each[i].Split('/');
            if (timing.AfterFrame(new FrameTimes(double.Parse(parts[0]), double.Parse(parts[1])))) asked.Add(i + 1);
        }
        Assert.Equal(askedAfter == 0 ? [] : new[] { askedAfter }, asked);
    }
}
