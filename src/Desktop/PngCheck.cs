using PosePatrol.Engine;

namespace PosePatrol.Desktop;

/// Checks that a screenshot is a real picture: the file decodes and holds more than one colour.
public static class PngCheck
{
    /// 0 when the PNG is fine, 1 when it is missing, unreadable or a single colour.
    public static int Run(string path, TextWriter output)
    {
        if (!File.Exists(path))
        {
            output.WriteLine($"check-png: {path} is missing");
            return 1;
        }
        RgbaImage image;
        try
        {
            image = PngDecoder.Decode(path);
        }
        catch (InvalidDataException e)
        {
            output.WriteLine($"check-png: {path} is not a readable image ({e.Message})");
            return 1;
        }
        if (image.Width <= 0 || image.Height <= 0)
        {
            output.WriteLine($"check-png: {path} is not a readable image");
            return 1;
        }
        int distinct = CountColours(image.Pixels, 64);
        output.WriteLine($"check-png: {path} {image.Width}x{image.Height}, {(distinct >= 64 ? "64+" : distinct.ToString())} colours");
        return distinct > 1 ? 0 : 1;
    }

    // Distinct RGBA values, counted up to `cap`.
    private static int CountColours(byte[] rgba, int cap)
    {
        var seen = new HashSet<uint>();
        for (int i = 0; i + 3 < rgba.Length && seen.Count < cap; i += 4)
            seen.Add((uint)(rgba[i] << 24 | rgba[i + 1] << 16 | rgba[i + 2] << 8 | rgba[i + 3]));
        return seen.Count;
    }
}
