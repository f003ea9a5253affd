using System.Text.Json.Nodes;
using PosePatrol.ContentTools.Output;

namespace PosePatrol.ContentTools.Art;

// The sidecar beside a sprite: pivot as fractions from the bottom-left, pixels per unit,
// and the 9-slice border in pixels (left, bottom, right, top). DrawnScale is the largest size the
// game draws the sprite at on the 1080 x 1920 reference picture, in multiples of its pixels (the
// game uploads smaller pictures' textures scaled down to it); Mipmaps is for one also drawn much
// smaller than that. Opaque is a rectangle of pixels all at full alpha, which hide what is under them;
// Shown is the box of pixels that show, the only part uploaded.
public sealed record SpriteMeta(double PivotX, double PivotY, double PixelsPerUnit, int[]? Border = null)
{
    public double DrawnScale { get; init; } = 1;

    public bool Mipmaps { get; init; }

    // [x, y, width, height] of pixels all at full alpha (see OpaqueArea), or null.
    public int[]? Opaque { get; init; }

    // [x, y, width, height] of the box of pixels that show (see ShownArea), or null: only it is uploaded.
    public int[]? Shown { get; init; }

    // No pixel shows at all (an empty decor slot): the game draws nothing for it.
    public bool Blank { get; init; }

    public static SpriteMeta Plain => new(0.5, 0.5, 100);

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
        if (DrawnScale != 1) node["drawnScale"] = Json.Num(DrawnScale);
        if (Mipmaps) node["mipmaps"] = true;
        if (Blank) node["blank"] = true;
        if (Opaque != null) node["opaque"] = Json.Numbers(Opaque.Select(v => (double)v).ToArray());
        if (Shown != null) node["shown"] = Json.Numbers(Shown.Select(v => (double)v).ToArray());
        return Json.Bytes(node);
    }
}
