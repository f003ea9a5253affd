/*
 * Builds docs/content/characters.png with one row per character look. The images come from
 * SpriteCache, which decodes files on disk, so the character sprites must be written before this
 * runs.
 */
using PosePatrol.ContentTools.Characters;
using PosePatrol.ContentTools.Output;
using SkiaSharp;

namespace PosePatrol.ContentTools.Sheets;

// Rows are characters, columns the four poses, and a fifth column shows the Pose3 outline.
public static class CharacterSheet
{
    public static void Write(ContentSink sink, SpriteCache sprites)
    {
        var count = CharacterLooks.All.Count;
        using var sheet = new SheetCanvas(5, count, 200, 224);
        for (var c = 0; c < count; c++)
        {
            for (var p = 0; p < 4; p++)
            {
                // The card goes down first, since Fit paints over it.
                sheet.Card(p, c, SKColors.White);
                sheet.Fit(p, c, sprites.Pose(c, p));
            }
            sheet.Card(4, c, SKColors.White);
            // Pose indices start at zero, so 2 is Pose3.
            sheet.Fit(4, c, sprites.Outline(c, 2));
        }
        sink.Write("docs/content/characters.png", sheet.Encode());
    }
}
