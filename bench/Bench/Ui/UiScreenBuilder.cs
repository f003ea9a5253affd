/*
 * Builds a fixed tree of widgets under one canvas and returns its scroll view, under which a
 * caller can hang further objects. `Build` works from the top down, because `Rect` attaches each
 * new object to a parent that must already exist. `Cell` adds one grid item made of four nested
 * objects, so the size of the tree grows with the cell count while the rest stays constant.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Bench;

/// Builds a shop-like screen for the UI benchmarks: a safe area, a sliced panel, a rich-text
/// title, a slider, three tab toggles and a scroll view with a fitted grid of item cells.
public static class UiScreenBuilder
{
    public static ScrollRect Build(int cells)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var safe = Rect(canvas, "SafeArea", Vector2.Zero, Vector2.Zero);
        safe.SceneObject.AddComponent<SafeArea>();
        var panel = Rect(safe, "Panel", new Vector2(1000, 1600), Vector2.Zero).SceneObject.AddComponent<Image>();
        panel.Type = ImageType.Sliced;
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.95f;
        var title = Rect(panel, "Title", new Vector2(900, 120), new Vector2(0, 700)).SceneObject.AddComponent<Text>();
        title.Value = "Decor <size=80><color=#FFD000>SHOP</color></size> — pick a wall";
        title.Alignment = TextAnchor.MiddleCenter;
        title.FontSize = 56;
        var slider = Rect(panel, "Volume", new Vector2(600, 40), new Vector2(0, 580)).SceneObject.AddComponent<Image>().SceneObject.AddComponent<Slider>();
        slider.FillRect = Rect(slider, "Fill", new Vector2(0, 40), Vector2.Zero);
        slider.Value = 0.4f;
        var group = panel.SceneObject.AddComponent<ToggleGroup>();
        for (int i = 0; i < 3; i++)
        {
            // The tabs sit at x = -300, 0 and 300; at 250 wide that leaves gaps of 50. Just the
            // first starts switched on.
            var tab = Rect(panel, "Tab" + i, new Vector2(250, 90), new Vector2(-300 + 300 * i, 470)).SceneObject.AddComponent<Image>().SceneObject.AddComponent<Toggle>();
            tab.Group = group;
            tab.IsOn = i == 0;
        }
        var view = Rect(panel, "View", new Vector2(960, 1100), new Vector2(0, -180)).SceneObject.AddComponent<Image>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        // The height of 10 is a starting value: the fitter below sets it from the grid's preferred
        // height.
        var content = Rect(view, "Content", new Vector2(960, 10), Vector2.Zero);
        // Anchors and pivot share the top centre, so added height extends downwards from the top
        // of the view.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        // Three columns take 3 x 300 + 2 x 20 = 940 of the 960 width. 60 cells make 20 rows, 20 x
        // 360 + 19 x 20 = 7580 high in a view of 1100, which leaves plenty to scroll.
        grid.CellSize = new Vector2(300, 360);
        grid.Spacing = new Vector2(20, 20);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Horizontal = false;
        for (int i = 0; i < cells; i++) Cell(content, i);
        return scroll;
    }

    private static void Cell(RectTransform content, int i)
    {
        var cell = Rect(content, "Cell" + i, new Vector2(300, 360), Vector2.Zero).SceneObject.AddComponent<Image>();
        var picture = Rect(cell, "Picture", new Vector2(200, 200), new Vector2(0, 40)).SceneObject.AddComponent<Image>();
        picture.PreserveAspect = true;
        var price = Rect(cell, "Price", new Vector2(240, 80), new Vector2(0, -120)).SceneObject.AddComponent<Image>();
        price.SceneObject.AddComponent<Button>().OnClick.AddListener(() => { });
        var label = Rect(price, "Label", new Vector2(220, 70), Vector2.Zero).SceneObject.AddComponent<Text>();
        // Gives cells differing texts: "100" for cell 0, "125" for cell 1, "1575" for cell 59.
        label.Value = (100 + i * 25).ToString();
        label.Alignment = TextAnchor.MiddleCenter;
        label.FontSize = 40;
        label.RaycastTarget = false;
    }

    private static RectTransform Rect(Component parent, string name, Vector2 size, Vector2 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        var rt = obj.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        // A size of exactly zero in both directions means "fill the parent"; the slider's fill, at
        // (0, 40), keeps its size.
        if (size == Vector2.Zero) rt.Stretch();
        return rt;
    }
}
