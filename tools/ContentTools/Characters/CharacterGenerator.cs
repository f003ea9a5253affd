using System.Text.Json.Nodes;
using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Output;
using SkiaSharp;

namespace PosePatrol.ContentTools.Characters;

// Writes the 32 pose sprites with their touch outlines, their slot outlines and characters.json.
public static class CharacterGenerator
{
    public const int PosesPerCharacter = 4;

    /// <summary>
    /// Indices count from 0 but file names from 1: (2, 0) becomes Char3_Pose1.
    /// </summary>
    public static string SpritePath(int character, int pose) =>
        $"sprites/characters/Char{character + 1}_Pose{pose + 1}.png";

    public static string OutlinePath(int character, int pose) =>
        $"sprites/outlines/Char{character + 1}_Pose{pose + 1}.png";

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Render(CharacterLook look, PoseRig rig)
    {
        var bitmap = Png.NewBitmap(CharacterCanvas.Width, CharacterCanvas.Height);
        using var canvas = new SKCanvas(bitmap);
        CharacterCanvas.ToMetres(canvas);
        FigurePainter.Draw(canvas, look, rig);
        canvas.Flush();
        return bitmap;
    }

    public static void Generate(ContentSink sink)
    {
        var meta = SpriteMeta.Feet(CharacterCanvas.PixelsPerUnit);
        // The size a pose or pyramid level draws them at most, with mipmaps for its smaller characters; the
        // room's two dreamers, twice as big, load pictures of their own at full size.
        var poseMeta = meta with { DrawnScale = 1.1, Mipmaps = true };
        var jobs = Enumerable.Range(0, CharacterLooks.All.Count * PosesPerCharacter).ToArray();
        Parallel.ForEach(jobs, job =>
        {
            int c = job / PosesPerCharacter, p = job % PosesPerCharacter;
            var look = CharacterLooks.All[c];
            using var sprite = Render(look, PoseRigs.All[p]);
            byte[] png = SpriteWriter.Write(sink, SpritePath(c, p), sprite, poseMeta);
            TouchOutline.Write(sink, SpritePath(c, p), png, meta);
            using var outline = OutlineMaker.Make(sprite, look.Shirt);
            SpriteWriter.Write(sink, OutlinePath(c, p), outline, meta);
        });
        var catalogue = new JsonObject
        {
            ["totalPosePerCharacter"] = PosesPerCharacter,
            ["allSprites"] = Json.Strings(jobs.Select(j => SpritePath(j / PosesPerCharacter, j % PosesPerCharacter))),
        };
        sink.WriteContent("characters.json", Json.Bytes(catalogue));
    }
}
