/*
 * Draws a room picture and a shop thumbnail for every decor item and writes them to the sink with
 * the JSON that names them. Categories run in parallel, the items of one category in order,
 * followed by its catalogue. The room layout comes last, once all categories are done.
 */
using System.Text.Json.Nodes;
using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Output;

namespace PosePatrol.ContentTools.Decor;

// The eight shop catalogues, their pictures and the room layout.
public static class DecorGenerator
{
    /// <summary>
    /// Names in each category needs at least this many entries, as CatalogueJson indexes it from 0
    /// to 7.
    /// </summary>
    public const int ItemsPerCategory = 8;

    public static void Generate(ContentSink sink)
    {
        // The sink is written to from several threads at once here; one category's Draw calls stay
        // sequential.
        Parallel.ForEach(DecorCatalogue.All, category =>
        {
            for (var i = 0; i < ItemsPerCategory; i++)
            {
                using var main = DecorPictures.RoomPicture(category, i);
                SpriteWriter.Write(sink, DecorCatalogue.MainPath(category, i), main, SpriteMeta.Centre(DecorPictures.PixelsPerUnit(category)) with { DrawnScale = DecorPictures.DrawnScale(category) });
                using var thumb = DecorPictures.Thumb(category, i, main);
                SpriteWriter.Write(sink, DecorCatalogue.ThumbPath(category, i), thumb, SpriteMeta.Plain with { DrawnScale = 1.5 });
            }
            sink.WriteContent($"decor/{category.Key}.json", Json.Bytes(CatalogueJson(category)));
        });
        sink.WriteContent("decor/room.json", Json.Bytes(RoomJson()));
    }

    /// <summary>
    /// Item 0 is the only one unlocked and selected, and is "Gold" whatever IsAds says.
    /// </summary>
    private static JsonObject CatalogueJson(DecorCategory c) => new()
    {
        ["list"] = Json.Array(Enumerable.Range(0, ItemsPerCategory).Select(i => (JsonNode)new JsonObject
        {
            ["id"] = DecorCatalogue.Id(c, i),
            ["name"] = c.Names[i],
            ["_unlockType"] = i > 0 && DecorCatalogue.IsAds(i) ? "Ads" : "Gold",
            ["_unlockPrice"] = DecorCatalogue.Price(c, i),
            ["main"] = DecorCatalogue.MainPath(c, i),
            ["background"] = DecorCatalogue.ThumbPath(c, i),
            ["isUnlocked"] = i == 0,
            ["isSelected"] = i == 0,
        })),
    };

    /// <summary>
    /// slotScale undoes NativeScale: 1 / 2.5 = 0.4, so a 1000-wide slot whose picture is 2500
    /// natively is drawn at 1000 again.
    /// </summary>
    private static JsonObject RoomJson() => new()
    {
        ["canvas"] = Json.Numbers(RoomComposer.CanvasWidth, RoomComposer.CanvasHeight),
        ["pixelsPerUnit"] = RoomComposer.PixelsPerUnit,
        ["slotScale"] = Json.Num(1 / DecorPictures.NativeScale),
        ["slots"] = Json.Array(DecorCatalogue.All.OrderBy(c => c.Slot.Order).Select(c => (JsonNode)new JsonObject
        {
            ["category"] = c.Key,
            ["centre"] = Json.Numbers(c.Slot.CentreX, c.Slot.CentreY),
            ["size"] = Json.Numbers(c.Slot.Width, c.Slot.Height),
            ["order"] = c.Slot.Order,
        })),
    };
}
