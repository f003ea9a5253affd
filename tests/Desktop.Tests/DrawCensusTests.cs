using PosePatrol.Engine;

namespace PosePatrol.Desktop.Tests;

/// `--draw-census N` adds up, for frame N only, the target pixels each texture covers (cut to the
/// target and the clip in force) and counts the changes of texture or clip between draws.
public sealed class DrawCensusTests
{
    [Fact]
    public void CountsTheChosenFrame_CutToTargetAndClip()
    {
        var lines = new List<string>();
        using var census = new DrawCensus(new HeadlessRenderBackend(100, 100), 2, lines.Add);
        var picture = census.CreateTexture(8, 8, new byte[8 * 8 * 4]);
        void Frame()
        {
            census.BeginFrame(Color.Black);
            census.DrawQuad(Quad.FromRect(new Rect(-25, 0, 50, 100)), Color.White);     // half of it on the target
            census.DrawTexture(picture, Quad.FromRect(new Rect(0, 0, 50, 50)), new Rect(0, 0, 1, 1), Color.White);
            census.DrawTexture(picture, Quad.FromRect(new Rect(50, 50, 50, 50)), new Rect(0, 0, 1, 1), Color.White);
            census.PushClip(new Rect(0, 0, 10, 100));
            census.DrawTexture(picture, Quad.FromRect(new Rect(0, 0, 100, 100)), new Rect(0, 0, 1, 1), Color.White);
            census.PopClip();
            census.EndFrame();
        }
        Frame();
        Assert.Empty(lines);
        Frame();
        Frame();
        // flat, picture, clip, picture, unclip: five changes.
        Assert.Equal(new[]
        {
            "[Render] frame 2: 0.850 screens filled, 5 texture or clip changes",
            "[Render]   0.600 in 3 draws: made in code 8x8",
            "[Render]   0.250 in 1 draws: flat colour",
        }, lines);
    }
}
