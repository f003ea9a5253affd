using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.Content.Tests;

public sealed class OpaqueAreaTests
{
    // A 40 x 40 picture, clear but for an opaque square at [from, to) each way, with a hole in the middle when asked.
    private static SKBitmap Picture(int from, int to, bool hole)
    {
        var bitmap = new SKBitmap(new SKImageInfo(40, 40, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(SKColors.Transparent);
        for (int y = from; y < to; y++)
            for (int x = from; x < to; x++)
                bitmap.SetPixel(x, y, hole && x is >= 18 and < 22 && y is >= 18 and < 22 ? SKColors.Transparent : new SKColor(200, 80, 40));
        return bitmap;
    }

    // Grown from the middle (or the stretched centre), a pixel in from an inner edge, never from the
    // picture's own edge; none with a see-through middle, none a border could not stretch, none too small.
    [Theory]
    [InlineData(0, 40, false, null, "0,0,40,40")]
    [InlineData(4, 36, false, null, "5,5,30,30")]
    [InlineData(4, 36, false, 12, "5,5,30,30")]
    [InlineData(4, 36, true, null, null)]
    [InlineData(4, 36, false, 3, null)]
    [InlineData(14, 26, false, null, null)]
    public void Find_TheOpaqueRectangle(int from, int to, bool hole, int? border, string? expected)
    {
        using var bitmap = Picture(from, to, hole);
        int[]? borders = border is int b ? [b, b, b, b] : null;
        var area = OpaqueArea.Find(bitmap, borders);
        Assert.Equal(expected, area == null ? null : string.Join(",", area));
    }

    // A picture is blank only when no pixel of it shows.
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(20, 21, false)]
    public void Blank_OnlyWhenNothingShows(int from, int to, bool blank)
    {
        using var bitmap = Picture(from, to, false);
        Assert.Equal(blank, OpaqueArea.Blank(bitmap));
    }

    // Every shipped opaque area is opaque in its picture and, on a 9-sliced one, holds the stretched centre.
    [Fact]
    public void ShippedOpaqueAreas_AreOpaque()
    {
        var sidecars = ContentFiles.SidecarsWith("opaque");
        Assert.Contains(Path.Combine("sprites", "ui", "popup.png"), sidecars.Select(s => s.Png));
        foreach (var (png, o) in sidecars)
        {
            var meta = ContentFiles.Json(png + ".json");
            using var bitmap = ContentFiles.Bitmap(png);
            for (int y = o[1]; y < o[1] + o[3]; y++)
                for (int x = o[0]; x < o[0] + o[2]; x++)
                    Assert.True(bitmap.GetPixel(x, y).Alpha == 255, $"{png}: ({x}, {y}) is not opaque");
            if (!meta.TryGetProperty("border", out var border)) continue;
            var b = border.EnumerateArray().Select(e => e.GetInt32()).ToArray();
            Assert.True(o[0] <= b[0] && o[1] <= b[3] && bitmap.Width - o[0] - o[2] <= b[2] && bitmap.Height - o[1] - o[3] <= b[1], png);
        }
    }
}
