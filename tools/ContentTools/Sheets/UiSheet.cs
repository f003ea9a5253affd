using PosePatrol.ContentTools.Output;
using PosePatrol.ContentTools.Ui;
using SkiaSharp;

namespace PosePatrol.ContentTools.Sheets;

// Every UI picture on a mid-tone card, so white icons and light frames both show.
public static class UiSheet
{
    public static void Write(ContentSink sink, SpriteCache sprites)
    {
        var all = UiSprites.All;
        const int columns = 8;
        using var sheet = new SheetCanvas(columns, (all.Count + columns - 1) / columns, 150, 150);
        for (var i = 0; i < all.Count; i++)
        {
            sheet.Card(i % columns, i / columns, new SKColor(0x9C, 0x8F, 0xB8));
            sheet.Fit(i % columns, i / columns, sprites.Load(all[i].Path), 14);
        }
        sink.Write("docs/content/ui.png", sheet.Encode());
    }
}
