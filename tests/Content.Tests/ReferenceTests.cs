/*
 * Checks that content files agree with each other and with the pictures and sounds on disk. Two
 * tests walk the whole content folder, so new files are covered without editing them, while the
 * officer and interface tests look for fixed names. Paths found in JSON are taken as relative to
 * the content root.
 */
using System.Text.Json;

namespace PosePatrol.Content.Tests;

public sealed class ReferenceTests
{
    // Every picture or sound that any content file names exists under content/.
    [Fact]
    public void EveryReferencedFile_Exists()
    {
        // Gathers the misses so that one failing run names them all with the file that mentions
        // each.
        var missing = new List<string>();
        foreach (var file in Directory.EnumerateFiles(ContentFiles.Root, "*.json", SearchOption.AllDirectories))
        {
            // The *.json pattern also matches picture sidecars, which have their own test below.
            if (file.EndsWith(".png.json", StringComparison.Ordinal)) continue;
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            // A string counts as a reference purely by its lower-case ending, whatever property
            // holds it. Strings is lazy, so it has to be consumed while doc is still open, as this
            // loop does.
            foreach (var s in Strings(doc.RootElement).Where(s => s.EndsWith(".png") || s.EndsWith(".wav")))
                if (!ContentFiles.Exists(s)) missing.Add($"{Path.GetFileName(file)}: {s}");
        }
        Assert.Empty(missing);
    }

    // Every sidecar has a pivot inside the picture, a positive scale, and a 9-slice border
    // that leaves a middle to stretch.
    [Fact]
    public void EverySidecar_FitsItsPicture()
    {
        foreach (var file in Directory.EnumerateFiles(ContentFiles.Root, "*.png.json", SearchOption.AllDirectories))
        {
            // Dropping the last five characters turns panel.png.json into panel.png, the form that
            // Meta and Bitmap expect.
            var png = Path.GetRelativePath(ContentFiles.Root, file)[..^".json".Length];
            var (px, py, ppu) = ContentFiles.Meta(png);
            Assert.InRange(px, 0, 1);
            Assert.InRange(py, 0, 1);
            Assert.True(ppu > 0, png);
            var meta = ContentFiles.Json(png + ".json");
            // The border is optional; leaving here also avoids decoding pictures that have none.
            if (!meta.TryGetProperty("border", out var border)) continue;
            using var bitmap = ContentFiles.Bitmap(png);
            var b = border.EnumerateArray().Select(e => e.GetInt32()).ToArray();
            // Entries 0 and 2 share the width, 1 and 3 the height. At least one pixel must remain:
            // 20 + 20 fails on a width of 40 and passes on 41.
            Assert.True(b[0] + b[2] < bitmap.Width && b[1] + b[3] < bitmap.Height, png + ": border leaves no middle");
        }
    }

    // The officer has the three animations the game plays, each with frames that stand
    // on their feet like the characters.
    [Theory]
    [InlineData("idle")]
    [InlineData("walk")]
    [InlineData("angry")]
    public void Officer_HasAnimation(string name)
    {
        var anim = ContentFiles.Json("officer/officer.json").GetProperty("animations").GetProperty(name);
        Assert.True(anim.GetProperty("fps").GetInt32() > 0);
        var frames = ContentFiles.ArrayOfStrings(anim.GetProperty("frames")).ToArray();
        Assert.True(frames.Length >= 2);
        // Meta falls back to a pivot of (0.5, 0.5), so a frame without a sidecar fails here too.
        Assert.All(frames, f => Assert.Equal((0.5, 0.0), (ContentFiles.Meta(f).PivotX, ContentFiles.Meta(f).PivotY)));
    }

    // The interface pictures the screens need are all there.
    [Theory]
    [InlineData("icon_coin")] [InlineData("icon_hint")] [InlineData("icon_video")] [InlineData("icon_lock")]
    [InlineData("icon_tick")] [InlineData("icon_gift")] [InlineData("icon_wheel_pointer")] [InlineData("icon_pause")]
    [InlineData("icon_home")] [InlineData("icon_restart")] [InlineData("icon_next")] [InlineData("icon_shop")]
    [InlineData("icon_settings")] [InlineData("icon_close")] [InlineData("icon_sound")] [InlineData("icon_music")]
    [InlineData("panel")] [InlineData("popup")] [InlineData("toast")] [InlineData("button_green")] [InlineData("button_green_pressed")]
    [InlineData("loading_back")] [InlineData("loading_fill")] [InlineData("right")] [InlineData("wrong")]
    [InlineData("tab")] [InlineData("tab_selected")] [InlineData("hand")] [InlineData("wheel_rim")]
    public void UiSprite_Exists(string name)
    {
        Assert.True(ContentFiles.Exists($"sprites/ui/{name}.png"));
    }

    /// <summary>
    /// Walks arrays and objects to any depth and yields string values only; property names,
    /// numbers, booleans and nulls give nothing.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => [e.GetString()!],
        JsonValueKind.Array => e.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => Strings(p.Value)),
        _ => [],
    };
}
