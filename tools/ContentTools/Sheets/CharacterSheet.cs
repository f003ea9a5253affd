using PosePatrol.ContentTools.Characters;
using PosePatrol.ContentTools.Output;

namespace PosePatrol.ContentTools.Sheets;

// Rows are characters, columns the four poses, and a fifth column shows the Pose3 outline.
public static class CharacterSheet
{
    public static void Write(ContentSink sink)
    {
        var looks = CharacterLooks.All;
        using var sheet = new SheetCanvas(5, looks.Count, 200, 224);
        for (var c = 0; c < looks.Count; c++)
        {
            for (var p = 0; p < 4; p++)
            {
                using var sprite = CharacterGenerator.Render(looks[c], PoseRigs.All[p]);
                sheet.Card(p, c, SkiaSharp.SKColors.White);
                sheet.Fit(p, c, sprite);
            }
            using var pose = CharacterGenerator.Render(looks[c], PoseRigs.All[2]);
            using var outline = OutlineMaker.Make(pose, looks[c].Shirt);
            sheet.Card(4, c, SkiaSharp.SKColors.White);
            sheet.Fit(4, c, outline);
        }
        sink.Write("docs/content/characters.png", sheet.Encode());
    }
}
