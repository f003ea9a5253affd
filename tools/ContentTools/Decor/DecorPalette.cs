using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Decor;

// Colour pairs shared by the catalogues: item i of every category uses pair i, so a
// room furnished from one row of the shop matches.
public static class DecorPalette
{
    private static readonly string[][] Pairs =
    [
        ["#F6EBDD", "#E3D3BE"], ["#BDEBD6", "#8ED3B5"], ["#FFD3C2", "#F7A98E"], ["#BFE0FF", "#8CC2F2"],
        ["#FFF0A8", "#F5D662"], ["#DCC9F5", "#B89BE6"], ["#FFC9DE", "#F59ABD"], ["#2F3470", "#4A4F9A"],
    ];

    public static SKColor Base(int item) => Ink.Hex(Pairs[item % Pairs.Length][0]);

    public static SKColor Accent(int item) => Ink.Hex(Pairs[item % Pairs.Length][1]);

    // A stronger colour for furniture, which must stand out from the wall of the same pair.
    public static SKColor Strong(int item) => Ink.Darken(Accent(item), 0.25f);
}
