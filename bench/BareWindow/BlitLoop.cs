using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace PosePatrol.BareWindow;

/// The frame-cost reference of bench/screens.sh: each frame clears a render target of the game's
/// size and blits it into the window, as the game's backend does around its own drawing, paced at
/// 60 frames per second. Every frame's cost goes to a file in the game's `--frame-stats` format.
public static class BlitLoop
{
    public static void Run(string statsPath, double seconds, int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        using var stats = new StreamWriter(statsPath);
        stats.WriteLine("frame,update_ms,draw_ms,bytes_allocated,collections");
        var loop = Stopwatch.StartNew();
        long frameEnd = 0;
        for (int frame = 1; loop.Elapsed.TotalSeconds < seconds; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            DrawFrame(target, width, height);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            stats.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frame},0.000,{ms:0.000},0,0"));
            double left = 1.0 / 60 - Stopwatch.GetElapsedTime(frameEnd == 0 ? start : frameEnd).TotalSeconds;
            if (left > 0) Raylib.WaitTime(left);
            frameEnd = Stopwatch.GetTimestamp();
        }
        Raylib.UnloadRenderTexture(target);
    }

    private static void DrawFrame(RenderTexture2D target, int width, int height)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        // Render textures are stored bottom-up: a negative source height flips them back.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height),
            new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }
}
