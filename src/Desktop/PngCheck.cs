using RL = Raylib_cs.Raylib;

namespace PosePatrol.Desktop;

/// Checks that a screenshot is a real picture: the file decodes and holds more than one colour.
public static class PngCheck
{
    /// 0 when the PNG is fine, 1 when it is missing, unreadable or a single colour.
    public static unsafe int Run(string path, TextWriter output)
    {
        PosePatrol.Engine.Raylib.RaylibLog.Install();
        if (!File.Exists(path))
        {
            output.WriteLine($"check-png: {path} is missing");
            return 1;
        }
        var image = RL.LoadImage(path);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            output.WriteLine($"check-png: {path} is not a readable image");
            return 1;
        }
        var colors = RL.LoadImageColors(image);
        int count = image.Width * image.Height;
        var first = colors[0];
        int distinct = 1;
        var seen = new HashSet<uint> { Pack(first) };
        for (int i = 1; i < count && seen.Count < 64; i++) seen.Add(Pack(colors[i]));
        distinct = seen.Count;
        RL.UnloadImageColors(colors);
        RL.UnloadImage(image);
        output.WriteLine($"check-png: {path} {image.Width}x{image.Height}, {(distinct >= 64 ? "64+" : distinct.ToString())} colours");
        return distinct > 1 ? 0 : 1;
    }

    private static uint Pack(Raylib_cs.Color c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);
}
