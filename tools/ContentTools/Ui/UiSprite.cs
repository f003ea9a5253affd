using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Ui;

// One UI picture: its path under content/, pixel size, painter and sidecar (none for
// plain centred 100 ppu pictures).
public sealed record UiSprite(string Path, int Width, int Height, Action<SKCanvas> Draw, SpriteMeta? Meta = null);
