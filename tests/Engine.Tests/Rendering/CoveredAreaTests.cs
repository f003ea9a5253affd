using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

/// Draws through a covered area: what falls inside it is left out, an upright quad is cut into pieces
/// that fill the rest of it exactly, each with its own part of the texture and the quad's winding.
/// The area is given as (102, 102)-(198, 198); less its margin it leaves out (104, 104)-(196, 196).
public sealed class CoveredAreaTests
{
    private static readonly Rect Opaque = new(102, 102, 96, 96);
    private static readonly Rect LeftOut = new(104, 104, 92, 92);

    private static (CoveredAreaBackend Covered, RecordingRenderBackend Inner) Backends()
    {
        var inner = new RecordingRenderBackend(540, 960);
        var covered = new CoveredAreaBackend(inner);
        covered.Cover(Opaque);
        return (covered, inner);
    }

    // The texture coordinate the whole quad gives a point.
    private static Vector2 UvAt(in Quad q, Rect uv, Vector2 p)
    {
        float fu = (p.X - q.TopLeft.X) / (q.TopRight.X - q.TopLeft.X), fv = (p.Y - q.TopLeft.Y) / (q.BottomLeft.Y - q.TopLeft.Y);
        return new Vector2(uv.X + fu * uv.Width, uv.Y + fv * uv.Height);
    }

    private static float Cross(in Quad q)
    {
        Vector2 a = q.TopRight - q.TopLeft, b = q.BottomLeft - q.TopLeft;
        return a.X * b.Y - a.Y * b.X;
    }

    private static Rect Bounds(in Quad q)
    {
        var min = Vector2.Min(q.TopLeft, q.BottomRight);
        var max = Vector2.Max(q.TopLeft, q.BottomRight);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    [Theory]
    [InlineData(50, 50, 250, 250, false, 4, 200 * 200 - 92 * 92)]   // cover inside: four pieces
    [InlineData(250, 250, 50, 50, false, 4, 200 * 200 - 92 * 92)]   // turned half round, the same
    [InlineData(250, 50, 50, 250, false, 4, 200 * 200 - 92 * 92)]   // mirrored, the same
    [InlineData(150, 50, 300, 250, false, 3, 150 * 200 - 46 * 92)]  // across the right edge
    [InlineData(110, 110, 190, 190, false, 0, 0)]                   // wholly covered
    [InlineData(300, 300, 400, 400, false, 1, 100 * 100)]           // apart: drawn whole
    [InlineData(50, 50, 250, 250, true, 4, 200 * 200 - 92 * 92)]    // a flat quad is cut the same
    public void Quads_AreCutToWhatShows(float x0, float y0, float x1, float y1, bool flat, int draws, float area)
    {
        var (covered, inner) = Backends();
        var quad = new Quad(new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1));
        var uv = new Rect(0.25f, 0.5f, 0.5f, 0.25f);
        if (flat) covered.DrawQuad(quad, Color.White);
        else covered.DrawTexture(new TextureHandle(1), quad, uv, Color.White);
        Assert.Equal(draws, inner.Draws.Count);
        Assert.Equal(area, inner.Draws.Sum(d => MathF.Abs(Cross(d.Quad))), 1);
        foreach (var d in inner.Draws)
        {
            Assert.Equal(MathF.Sign(Cross(quad)), MathF.Sign(Cross(d.Quad)));
            var overlap = Rect.Intersect(LeftOut, Bounds(d.Quad));
            Assert.False(overlap.Width > 0 && overlap.Height > 0);
            if (flat) continue;
            // Opposite corners of the piece get what the whole quad gives them there.
            var start = UvAt(quad, uv, d.Quad.TopLeft);
            var end = UvAt(quad, uv, d.Quad.BottomRight);
            Assert.Equal(start.X, d.Uv.X, 4);
            Assert.Equal(start.Y, d.Uv.Y, 4);
            Assert.Equal(end.X, d.Uv.XMax, 4);
            Assert.Equal(end.Y, d.Uv.YMax, 4);
        }
    }

    // Two covers cut one quad around both; uncovering one (its graphic is being drawn) cuts around the other only.
    [Fact]
    public void SeveralCovers_EachEndsOnItsOwn()
    {
        var (covered, inner) = Backends();
        int second = covered.Cover(new Rect(302, 102, 96, 96));
        var quad = Quad.FromRect(new Rect(50, 50, 400, 200));
        covered.DrawQuad(quad, Color.White);
        Assert.Equal(400 * 200 - 2 * 92 * 92, inner.Draws.Sum(d => MathF.Abs(Cross(d.Quad))), 1);
        inner.Draws.Clear();
        covered.Uncover(second);
        covered.DrawQuad(quad, Color.White);
        Assert.Equal(400 * 200 - 92 * 92, inner.Draws.Sum(d => MathF.Abs(Cross(d.Quad))), 1);
        Assert.All(inner.Draws, d => Assert.False(Rect.Intersect(LeftOut, Bounds(d.Quad)) is { Width: > 0, Height: > 0 }));
    }

    // A turned quad, triangles and text are not cut: they are left out only when wholly inside; once
    // uncovered everything is drawn.
    [Fact]
    public void OtherDraws_LeftOutOnlyWhenWhollyInside()
    {
        var (covered, inner) = Backends();
        var turnedInside = new Quad(new(150, 110), new(190, 150), new(150, 190), new(110, 150));
        var turnedAcross = new Quad(new(150, 60), new(240, 150), new(150, 240), new(60, 150));
        Vector2[] inside = [new(120, 120), new(180, 120), new(150, 180)];
        Vector2[] across = [new(120, 120), new(250, 120), new(150, 180)];
        void DrawAll()
        {
            covered.DrawTexture(new TextureHandle(1), turnedInside, new Rect(0, 0, 1, 1), Color.White);
            covered.DrawTexture(new TextureHandle(2), turnedAcross, new Rect(0, 0, 1, 1), Color.White);
            covered.DrawTriangles(new TextureHandle(3), inside, inside, Color.White);
            covered.DrawTriangles(new TextureHandle(4), across, across, Color.White);
            covered.DrawText(default, "in", new Vector2(110, 110), 20, Color.White);
            covered.DrawText(default, "a line too long to fit", new Vector2(110, 150), 20, Color.White);
        }
        DrawAll();
        Assert.Equal(new[] { "texture 2", "triangles 4", "text a line too long to fit" }, inner.Draws.Select(Name));
        inner.Draws.Clear();
        covered.Uncover();
        DrawAll();
        Assert.Equal(6, inner.Draws.Count);
    }

    private static string Name(RecordingRenderBackend.Draw d) => d.Kind + " " + (d.Text ?? d.Texture.ToString());
}
