/*
 * Holds the palette shared by the interface painters, so a change here recolours every sprite that
 * uses the name once the sprites are generated again.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Ui;

public static class UiColors
{
    public static readonly SKColor Green = Ink.Hex("#4CD964");
    public static readonly SKColor Blue = Ink.Hex("#3FA9FF");
    public static readonly SKColor Orange = Ink.Hex("#FF9F1C");
    public static readonly SKColor Red = Ink.Hex("#FF5A5F");
    public static readonly SKColor Purple = Ink.Hex("#A66CFF");
    public static readonly SKColor Grey = Ink.Hex("#B8B3C4");
    public static readonly SKColor Gold = Ink.Hex("#FFCE3A");
    public static readonly SKColor Cream = Ink.Hex("#FFF8EE");
    public static readonly SKColor Panel = Ink.Hex("#FFFFFF");
    public static readonly SKColor PanelEdge = Ink.Hex("#E7DDF7");
    /// <summary>
    /// Outline width in pixels for frames, badges and the wheel; icons use IconKit.Line, which is
    /// 6.
    /// </summary>
    public const float Line = 5;
}
