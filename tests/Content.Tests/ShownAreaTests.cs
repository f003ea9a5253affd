using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.Content.Tests;

public sealed class ShownAreaTests
{
    // A 400 x 400 clear picture but for a faint square at [from, to) each way.
    private static SKBitmap Picture(int from, int to)
    {
        var bitmap = new SKBitmap(new SKImageInfo(400, 400, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(SKColors.Transparent);
        for (int y = from; y < to; y++)
            for (int x = from; x < to; x++)
                bitmap.SetPixel(x, y, new SKColor(200, 80, 40, 1));
        return bitmap;
    }

    // What shows, two clear pixels around it inside the picture; none when it saves too little or nothing shows.
    [Theory]
    [InlineData(100, 300, "98,98,204,204")]
    [InlineData(0, 300, "0,0,302,302")]
    [InlineData(10, 390, null)]
    [InlineData(0, 0, null)]
    public void Find_TheBoxThatShows(int from, int to, string? expected)
    {
        using var bitmap = Picture(from, to);
        var box = ShownArea.Find(bitmap);
        Assert.Equal(expected, box == null ? null : string.Join(",", box));
    }

    // Every shipped box holds every pixel of its picture that shows; poses and the officer have one.
    [Fact]
    public void ShippedShownBoxes_HoldAllThatShows()
    {
        var sidecars = ContentFiles.SidecarsWith("shown");
        Assert.Contains(Path.Combine("sprites", "characters", "Char1_Pose1.png"), sidecars.Select(s => s.Png));
        Assert.Contains(Path.Combine("sprites", "officer", "idle_0.png"), sidecars.Select(s => s.Png));
        foreach (var (png, b) in sidecars)
        {
            using var bitmap = ContentFiles.Bitmap(png);
            Assert.True(b[0] >= 0 && b[1] >= 0 && b[0] + b[2] <= bitmap.Width && b[1] + b[3] <= bitmap.Height, png);
            for (int y = 0; y < bitmap.Height; y++)
                for (int x = 0; x < bitmap.Width; x++)
                    if (x < b[0] || y < b[1] || x >= b[0] + b[2] || y >= b[1] + b[3])
                        Assert.True(bitmap.GetPixel(x, y).Alpha == 0, $"{png}: ({x}, {y}) shows outside its box");
        }
    }
}
