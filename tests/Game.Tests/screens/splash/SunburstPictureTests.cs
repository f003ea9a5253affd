namespace PosePatrol.Game.Tests;

/// The splash's sunburst picture: one ray over the sky is as opaque as a ray, the gaps and
/// everything past the disc are clear, and where rays cross they add up as drawn one over another.
public sealed class SunburstPictureTests
{
    private const int Size = 128, Rays = 8;
    private const float Width = 10f, Alpha = 0.2f, Radius = 60f;

    [Theory]
    [InlineData(0f, 50f, Alpha)]                  // on the first ray, straight up, inside the disc
    [InlineData(50f, 0f, Alpha)]                  // on another ray (a quarter turn)
    [InlineData(0f, -50f, Alpha)]                 // the ray straight down
    [InlineData(19.13f, 46.19f, 0f)]              // half-way between two rays
    [InlineData(0f, 62f, 0f)]                     // on a ray, past the disc's rim
    [InlineData(-3.06f, 7.39f, 1f - 0.8f * 0.8f)]  // near the centre, where two rays cross
    public void Pixel_IsAsOpaqueAsTheRaysOverIt(float x, float y, float alpha)
    {
        var picture = SunburstPicture.Make(Size, 100f, Rays, Width, Alpha, Radius);
        int col = (int)MathF.Floor(Size * 0.5f + x), row = (int)MathF.Floor(Size * 0.5f - y);
        int i = (row * Size + col) * 4;
        Assert.Equal((255, 255, 255), (picture.Rgba[i], picture.Rgba[i + 1], picture.Rgba[i + 2]));
        Assert.InRange(picture.Rgba[i + 3] / 255f, alpha - 0.01f, alpha + 0.01f);
    }
}
