/*
 * Builds one ordered list that pairs each interface picture's output path and pixel size with a
 * delegate that paints it and, where needed, a sidecar. Nothing is painted while the list is
 * built: the delegates run only when a consumer hands them a canvas. Build starts with the one-off
 * pictures, then passes the same list through the button, icon and shop helpers, which append to
 * it. Consumers read the result through All; the contact sheet places pictures by their index in
 * it, so list order decides the layout there.
 */
using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Decor;
using SkiaSharp;

namespace PosePatrol.ContentTools.Ui;

// Every interface picture. Frames and buttons are 9-sliced (border sidecar); icons are
// 128 x 128 on transparent so they sit on any button.
public static class UiSprites
{
    /// <summary>
    /// Other code spells these paths out, such as the spin generator's sprites/ui/icon_hint.png, so
    /// changing this prefix or a file name means changing those strings too.
    /// </summary>
    private const string Root = "sprites/ui/";

    /// <summary>
    /// Filled once, when the type is initialised, so every reader gets the same list and an
    /// exception in Build surfaces as a type initialisation failure.
    /// </summary>
    public static IReadOnlyList<UiSprite> All { get; } = Build();

    private static List<UiSprite> Build()
    {
        // Sizes appear twice, once for the record and once inside the delegate, and must be
        // changed together or the painter works to a different size than the declared picture.
        // Slice borders must leave a middle to stretch: panel.png is 192 wide with 64 on each
        // side, which leaves 64.
        var list = new List<UiSprite>
        {
            new(Root + "panel.png", 192, 192, c => FramePainter.Panel(c, 192, 192, UiColors.Panel, UiColors.PanelEdge), SpriteMeta.Sliced(64, 64, 64, 64)),
            new(Root + "popup.png", 192, 192, c => FramePainter.Panel(c, 192, 192, UiColors.Cream, UiColors.Purple), SpriteMeta.Sliced(64, 64, 64, 64)),
            new(Root + "toast.png", 160, 100, c => FramePainter.Pill(c, 160, 100, new SKColor(0x3A, 0x2C, 0x4A, 0xE6)), SpriteMeta.Sliced(50, 48, 50, 48)),
            new(Root + "pill.png", 160, 80, c => FramePainter.Pill(c, 160, 80, UiColors.Cream), SpriteMeta.Sliced(40, 38, 40, 38)),
            new(Root + "tab.png", 160, 100, c => FramePainter.Tab(c, 160, 100, UiColors.PanelEdge), SpriteMeta.Sliced(40, 20, 40, 40)),
            new(Root + "tab_selected.png", 160, 100, c => FramePainter.Tab(c, 160, 100, UiColors.Orange), SpriteMeta.Sliced(40, 20, 40, 40)),
            new(Root + "loading_back.png", 160, 48, c => FramePainter.Bar(c, 160, 48, Art.Ink.Hex("#5B4A7A"), true), SpriteMeta.Sliced(24, 22, 24, 22)),
            new(Root + "loading_fill.png", 160, 48, c => FramePainter.Bar(c, 160, 48, UiColors.Green, false), SpriteMeta.Sliced(24, 22, 24, 22)),
            new(Root + "right.png", 256, 256, c => BadgePainter.Stamp(c, 256, true), Drawn(2)),
            new(Root + "wrong.png", 256, 256, c => BadgePainter.Stamp(c, 256, false), Drawn(2)),
            new(Root + "warning_edges.png", 256, 256, c => BadgePainter.WarningEdges(c, 256), Drawn(7.5)),
            new(Root + "hand.png", 160, 220, c => BadgePainter.Hand(c, 160, 220), new SpriteMeta(0.39, 1, 200)),
            new(Root + "level_unlocked.png", 160, 160, c => BadgePainter.LevelButton(c, 160, UiColors.Blue, false)),
            new(Root + "level_current.png", 160, 160, c => BadgePainter.LevelButton(c, 160, UiColors.Orange, false)),
            new(Root + "level_locked.png", 160, 160, c => BadgePainter.LevelButton(c, 160, UiColors.Grey, true)),
            new(Root + "toggle_on.png", 160, 88, c => BadgePainter.Toggle(c, 160, 88, true), Drawn(1.25)),
            new(Root + "toggle_off.png", 160, 88, c => BadgePainter.Toggle(c, 160, 88, false), Drawn(1.25)),
            new(Root + "wheel_rim.png", WheelPainter.RimSize, WheelPainter.RimSize, c => WheelPainter.Rim(c, WheelPainter.RimSize)),
            new(Root + "wheel_hub.png", 160, 160, c => WheelPainter.Hub(c, 160)),
            Segment(),
            new(Root + "confetti.png", 32, 20, c => { using var p = Art.Ink.Fill(SKColors.White); c.DrawRoundRect(2, 2, 28, 16, 5, 5, p); }, Drawn(2)),
            new(Root + "splash.png", 540, 960, c => SplashPainter.Splash(c, 540, 960), Drawn(2)),
            new("sprites/app_icon.png", 256, 256, c => SplashPainter.Icon(c, 256)),
            new("sprites/level/bubble.png", 300, 260, c => BadgePainter.Bubble(c, 300, 260), new SpriteMeta(0, 0, 160)),
        };
        // Append order fixes sheet positions: 24 entries precede the buttons, so button_green has
        // index 24 and lands in column 0, row 3 of the eight-column sheet.
        AddButtons(list);
        AddIcons(list);
        AddShop(list);
        return list;
    }

    // Most pictures are drawn at most at their own size on the reference picture; these grow beyond it.
    private static SpriteMeta Drawn(double scale) => SpriteMeta.Plain with { DrawnScale = scale };

    /// <summary>
    /// The with expression copies Plain and changes only the scale, so the shared value stays as it
    /// was. A 256 pixel picture with scale 2 is drawn at up to 512 on the reference picture.
    /// </summary>
    private static UiSprite Segment()
    {
        // The size comes from the wheel painter instead of being typed here, so the declared
        // picture and the painted segment stay in step when the wheel's geometry changes.
        var (w, h) = WheelPainter.SegmentSize();
        return new(Root + "wheel_segment.png", w, h, c => WheelPainter.Segment(c, w, h), new SpriteMeta(0.5, 0, 100));
    }

    // Shop cells and one tab look per category, in tab order, showing a sample item.
    private static void AddShop(List<UiSprite> list)
    {
        list.Add(new(Root + "cell.png", 160, 160, c => FramePainter.Panel(c, 160, 160, UiColors.Cream, UiColors.PanelEdge), SpriteMeta.Sliced(56, 56, 56, 56)));
        list.Add(new(Root + "cell_selected.png", 160, 160, c => FramePainter.Panel(c, 160, 160, Ink.Hex("#FFF1C2"), UiColors.Orange), SpriteMeta.Sliced(56, 56, 56, 56)));
        list.Add(new(Root + "no_decor.png", 120, 180, c => ShopPainter.NoDecor(c, 120, 180)));
        // File names follow the category key, so the key lamps gives tab_lamps.png and
        // tab_lamps_selected.png; renaming a key renames both pictures. A new category gets its
        // pair without a change here.
        foreach (var category in DecorCatalogue.All)
        {
            list.Add(new(Root + $"tab_{category.Key}.png", 160, 120, c => ShopPainter.Tab(c, category, false)));
            list.Add(new(Root + $"tab_{category.Key}_selected.png", 160, 120, c => ShopPainter.Tab(c, category, true)));
        }
    }

    private static void AddButtons(List<UiSprite> list)
    {
        var colours = new (string Name, SKColor Color)[]
        {
            ("green", UiColors.Green), ("blue", UiColors.Blue), ("orange", UiColors.Orange), ("red", UiColors.Red), ("grey", UiColors.Grey),
        };
        // The loop variables are new on each pass, so each delegate keeps its own colour although
        // it runs after the loop has ended.
        foreach (var (name, color) in colours)
        {
            // Both states share size and borders, so swapping one for the other keeps the
            // stretched layout. Borders of 48 leave a 144 by 32 middle.
            list.Add(new(Root + $"button_{name}.png", 240, 128, c => FramePainter.Button(c, 240, 128, color, false), SpriteMeta.Sliced(48, 48, 48, 48)));
            list.Add(new(Root + $"button_{name}_pressed.png", 240, 128, c => FramePainter.Button(c, 240, 128, color, true), SpriteMeta.Sliced(48, 48, 48, 48)));
        }
        // Round buttons carry a drawn scale instead of slice borders, so they grow as a whole: 144
        // at 1.25 gives 180.
        list.Add(new(Root + "button_round.png", 144, 144, c => FramePainter.Round(c, 144, UiColors.Blue, false), Drawn(1.25)));
        list.Add(new(Root + "button_round_pressed.png", 144, 144, c => FramePainter.Round(c, 144, UiColors.Blue, true), Drawn(1.25)));
    }

    private static void AddIcons(List<UiSprite> list)
    {
        // These painters receive only a canvas, not a size, so each has to draw for the
        // IconKit.Size square declared below.
        var icons = new (string Name, Action<SKCanvas> Draw)[]
        {
            ("coin", IconsPlay.Coin), ("hint", IconsPlay.Hint), ("video", IconsPlay.Video), ("lock", IconsPlay.Lock),
            ("unlock", IconsPlay.Unlock), ("tick", IconsPlay.Tick), ("gift", IconsPlay.Gift), ("star", IconsPlay.Star),
            ("timer", IconsPlay.Timer), ("wheel_pointer", IconsPlay.Pointer), ("pause", IconsMenu.Pause), ("play", IconsMenu.Play),
            ("home", IconsMenu.Home), ("restart", IconsMenu.Restart), ("next", IconsMenu.Next), ("back", IconsMenu.Back),
            ("shop", IconsMenu.Shop), ("settings", IconsMenu.Settings), ("close", IconsMenu.Close), ("sound", IconsMenu.Sound),
            ("sound_off", IconsMenu.SoundOff), ("music", IconsMenu.Music), ("music_off", IconsMenu.MusicOff), ("vibrate", IconsMenu.Vibrate),
            ("vibrate_off", IconsMenu.VibrateOff), ("info", IconsMenu.Info),
            ("error", IconsMenu.Error), ("loading", IconsMenu.Loading), ("notice", IconsMenu.Notice),
        };
        foreach (var (name, draw) in icons)
        {
            // Matched on the bare name, before the icon_ prefix is added, so renaming an entry
            // above without its case here silently drops it to null, meaning no sidecar.
            var meta = name switch
            {
                "wheel_pointer" => new SpriteMeta(0.5, 0, 100) { DrawnScale = 1.25 },
                "hint" => Drawn(2.4),
                _ => null,
            };
            list.Add(new(Root + $"icon_{name}.png", IconKit.Size, IconKit.Size, draw, meta));
        }
    }
}
