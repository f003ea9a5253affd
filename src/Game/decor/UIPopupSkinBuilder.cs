/*
 * Assembles the decor shop's objects in code and returns the UIPopupSkin that runs them. Build
 * makes the canvas, a full-screen child that slides, and the panel; Header, Tabs and Grids then
 * hang their objects on that panel and store them in the shop's public fields. A category's index
 * in DecorShopCategory.All ties together its tab button, its two tab sprites, its scroll view and
 * its cell template. The canvas stays inactive until those fields are filled, because the shop
 * reads them as it wakes.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Builds the decor shop on its own canvas: a panel along the bottom of the screen (the room stays
/// in view above it), the back button and the coins-for-video button on its top edge, eight tabs
/// and one scrolling three-column grid per tab.
public static class UIPopupSkinBuilder
{
    /// Canvas sorting order of the shop (above the HUD, below the wheel, reward popup and coin bar).
    public const int SortingOrder = 25;

    /// Height of the panel in canvas units; the room camera's lowering keeps the furniture above it.
    public const float PanelHeight = 860f;

    /// <summary>
    /// Tabs places its buttons by this height and Grids starts its area below it, so a change here
    /// moves both.
    /// </summary>
    private const float TabHeight = 112f;
    /// <summary>
    /// Eight tabs with gaps of 4 span 8 * 124 + 7 * 4 = 1020 canvas units; a wider or an extra tab
    /// must still fit the panel.
    /// </summary>
    private const float TabWidth = 124f;

    public static UIPopupSkin Build(Transform? parent = null)
    {
        // Created inactive so that UIPopupSkin.Awake waits for SetActive(true) at the end. Awake
        // pools the cell templates and hooks up btnBack through null checks, so waking earlier
        // would skip both without an error.
        var canvasObj = new SceneObject("Shop Canvas", false);
        if (parent != null) canvasObj.Transform.SetParent(parent, false);
        canvasObj.AddComponent<Canvas>().SortingOrder = SortingOrder;
        RectTransform.Of(canvasObj);
        var shop = canvasObj.AddComponent<UIPopupSkin>();

        var screen = UiKit.Stretch(canvasObj.Transform, nameof(UIPopupSkin));
        var anim = screen.SceneObject.AddComponent<UIAnimation>();
        anim.animationIn = UIAnimation.Type.SlideIn;
        anim.startPos = UIAnimation.MovePosition.BottomScreenEdge;
        anim.animationOut = UIAnimation.Type.SlideOut;
        anim.endPos = UIAnimation.MovePosition.BottomScreenEdge;
        shop.anim = anim;

        var panel = UiKit.Rect(screen.Transform, "Panel", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, PanelHeight), new Vector2(0.5f, 0f));
        // The anchors spread along the whole bottom edge, so the zero width in SizeDelta means
        // exactly as wide as the screen, while the height stays PanelHeight.
        panel.AnchorMin = new Vector2(0f, 0f);
        panel.AnchorMax = new Vector2(1f, 0f);
        panel.SizeDelta = new Vector2(0f, PanelHeight);
        UiKit.Image(panel, "panel", new Color(1f, 0.97f, 0.92f, 1f), raycast: true);

        Header(shop, panel);
        Tabs(shop, panel);
        Grids(shop, panel);
        // Only this child is switched off: the shop component sits on the canvas, so it still
        // wakes on the next line while nothing is visible.
        screen.SceneObject.SetActive(false);
        canvasObj.SetActive(true);
        return shop;
    }

    private static void Header(UIPopupSkin shop, RectTransform panel)
    {
        // Anchored to the panel's top-left corner with its centre 70 up; being 140 tall, it stands
        // right on the panel's top edge and slides along with it.
        var back = UiKit.Rect(panel.Transform, "btnBack", new Vector2(0f, 1f), new Vector2(96f, 70f), new Vector2(140f));
        UiKit.Image(back, "button_round", new Color(0.25f, 0.6f, 0.95f, 1f), raycast: true);
        shop.btnBack = back.SceneObject.AddComponent<Button>();
        shop.btnBack.PressedScale = 0.9f;
        UiKit.Image(UiKit.Rect(back.Transform, "Icon", new Vector2(0.5f), Vector2.Zero, new Vector2(84f)), "icon_back", Color.White);

        var (video, label) = UiKit.Button(panel.Transform, "coinGetWatchAVideoButton", "green", "", Vector2.Zero, new Vector2(280f, 116f));
        var rt = RectTransform.Of(video.SceneObject);
        rt.AnchorMin = rt.AnchorMax = new Vector2(1f, 1f);
        rt.AnchoredPosition = new Vector2(-170f, 66f);
        // The text starts 150 in, just where the coin icon ends (centre 122 plus half of 56). Its
        // amount is written later by UIPopupSkin.Start.
        label.RectTransform.OffsetMin = new Vector2(150f, label.RectTransform.OffsetMin.Y);
        label.FontSize = 48f;
        UiKit.Image(UiKit.Rect(video.Transform, "Video", new Vector2(0f, 0.5f), new Vector2(56f, 4f), new Vector2(68f)), "icon_video", Color.White);
        UiKit.Image(UiKit.Rect(video.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(122f, 4f), new Vector2(56f)), "icon_coin", Color.White);
        shop.coinGetWatchAVideoButton = video;
        shop.coinGetWatchAVideoStatus = label;
    }

    private static void Tabs(UIPopupSkin shop, RectTransform panel)
    {
        int n = DecorShopCategory.All.Length;
        shop.buttonTabImgsNew = new Image[n];
        shop.buttonTabSelectedSprites = new Sprite?[n];
        shop.buttonTabNonSelectedSprites = new Sprite?[n];
        // Centres the row on the panel: with 8 tabs and a step of 128, the first centre is at -448
        // and the last at 448.
        float start = -(n - 1) * (TabWidth + 4f) * 0.5f;
        for (int i = 0; i < n; i++)
        {
            string key = DecorShopCategory.All[i].Key;
            var rt = UiKit.Rect(panel.Transform, "Tab_" + key, new Vector2(0.5f, 1f), new Vector2(start + i * (TabWidth + 4f), -TabHeight * 0.5f - 14f), new Vector2(TabWidth, TabHeight));
            var image = UiKit.Image(rt, "tab_" + key, new Color(0.85f, 0.82f, 0.9f, 1f), raycast: true);
            image.PreserveAspect = true;
            // A copy for each pass, since the lambda would otherwise share the loop variable and
            // every tab would call ChangeTab(8), which matches no tab.
            int tab = i;
            var button = rt.SceneObject.AddComponent<Button>();
            button.OnClick.AddListener(() => shop.ChangeTab(tab));
            shop.buttonTabImgsNew[i] = image;
            shop.buttonTabNonSelectedSprites[i] = UiKit.Sprite("tab_" + key);
            shop.buttonTabSelectedSprites[i] = UiKit.Sprite("tab_" + key + "_selected");
        }
    }

    // Walls, floors and ceilings start plain, not empty: their first cell shows the plain default.
    private static string? First(int category)
    {
        // Read once, while the shop is being built, so the catalogues must be in place by then; a
        // missing catalogue or an empty list gives null, as the other five categories do.
        var data = DataManager.Instance;
        string? path = category switch
        {
            DecorShopCategory.Walls => data?.skinsAsset?.list.FirstOrDefault()?.main,
            DecorShopCategory.Floors => data?.floorAsset?.list.FirstOrDefault()?.main,
            DecorShopCategory.Ceillings => data?.ceillingAsset?.list.FirstOrDefault()?.main,
            _ => null,
        };
        return path;
    }

    private static void Grids(UIPopupSkin shop, RectTransform panel)
    {
        int n = DecorShopCategory.All.Length;
        shop.shopScrollView = new ScrollRect[n];
        var area = UiKit.Stretch(panel.Transform, "Grids");
        area.OffsetMin = new Vector2(16f, 16f);
        // The tabs' lower edge is 14 + 112 = 126 below the panel's top, so starting at 138 leaves
        // a gap of 12.
        area.OffsetMax = new Vector2(-16f, -(TabHeight + 26f));
        var contents = new RectTransform[n];
        for (int i = 0; i < n; i++)
        {
            var scroll = UiBuilder.AddScrollView(area.Transform, "Scroll_" + DecorShopCategory.All[i].Key, Vector2.Zero);
            RectTransform.Of(scroll.SceneObject).Stretch();
            scroll.Horizontal = false;
            scroll.ScrollSensitivity = 120f;
            var content = scroll.Content!;
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = new Vector2(1f, 1f);
            // With the pivot at the top, the content keeps its upper edge and grows downwards as
            // rows are added.
            content.Pivot = new Vector2(0.5f, 1f);
            content.SizeDelta = new Vector2(0f, UISkinChildBuilder.CellSize.Y);
            var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = UISkinChildBuilder.CellSize;
            grid.Spacing = new Vector2(28f, 24f);
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 3;
            grid.ChildAlignment = TextAnchor.UpperCenter;
            grid.Padding = new RectOffset { Top = 12, Bottom = 24 };
            // Replaces the one-cell starting height with what the grid needs: 7 cells make 3 rows,
            // so three cell heights plus 2 * 24 spacing and 36 padding.
            content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            shop.shopScrollView[i] = scroll;
            contents[i] = content;
        }
        // The contents were filled in the order of All, so this lookup holds only while each
        // category's constant equals its position there.
        shop.stagesRect = contents[DecorShopCategory.Walls];
        shop.windowsStagesRect = contents[DecorShopCategory.Windows];
        shop.floorStagesRect = contents[DecorShopCategory.Floors];
        shop.ceillingStagesRect = contents[DecorShopCategory.Ceillings];
        shop.carpetStagesRect = contents[DecorShopCategory.Carpets];
        shop.chaiStagesRect = contents[DecorShopCategory.Chairs];
        shop.tableStagesRect = contents[DecorShopCategory.Tables];
        shop.lampStagesRect = contents[DecorShopCategory.Lamps];
        shop.uiSkinBtnPrefab = UISkinChildBuilder.Template(DecorShopCategory.Walls, First(DecorShopCategory.Walls));
        shop.uiWindowsBtnPrefab = UISkinChildBuilder.Template(DecorShopCategory.Windows, First(DecorShopCategory.Windows));
        shop.uiFloorBtnPrefab = UISkinChildBuilder.Template(DecorShopCategory.Floors, First(DecorShopCategory.Floors));
        shop.uiCeillingBtnPrefab = UISkinChildBuilder.Template(DecorShopCategory.Ceillings, First(DecorShopCategory.Ceillings));
        shop.uiCarpetBtnPrefab = UISkinChildBuilder.Template(DecorShopCategory.Carpets, First(DecorShopCategory.Carpets));
        shop.uiChairBtnPrefab = UISkinChildBuilder.Template(DecorShopCategory.Chairs, First(DecorShopCategory.Chairs));
        shop.uiTableBtnPrefab = UISkinChildBuilder.Template(DecorShopCategory.Tables, First(DecorShopCategory.Tables));
        shop.uiLampBtnPrefab = UISkinChildBuilder.Template(DecorShopCategory.Lamps, First(DecorShopCategory.Lamps));
    }
}
