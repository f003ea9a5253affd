using System.Text.Json.Nodes;
using PosePatrol.ContentTools.Output;

namespace PosePatrol.ContentTools.Art;

// The sidecar beside a sprite: pivot as fractions from the bottom-left, pixels per unit,
// and the 9-slice border in pixels (left, bottom, right, top).
public sealed record SpriteMeta(double PivotX, double PivotY, double PixelsPerUnit, int[]? Border = null)
{
    public static SpriteMeta Feet(double ppu) => new(0.5, 0, ppu);

    public static SpriteMeta Centre(double ppu) => new(0.5, 0.5, ppu);

    public static SpriteMeta Sliced(int left, int bottom, int right, int top) =>
        new(0.5, 0.5, 100, [left, bottom, right, top]);

    public byte[] ToJson()
    {
        var node = new JsonObject
        {
            ["pivot"] = Json.Point(PivotX, PivotY),
            ["pixelsPerUnit"] = Json.Num(PixelsPerUnit),
        };
        if (Border != null) node["border"] = Json.Numbers(Border.Select(b => (double)b).ToArray());
        return Json.Bytes(node);
    }
}
