/*
 * Assembles the level-list popup and hands back a UILevelSelection with its scroll view, two empty
 * grids and two button prefabs assigned. No level button is made here: UILevelSelection.Show
 * spawns them from the prefabs into the grids, then sizes and stacks the grids inside the scroll
 * content. That layout computes heights from the Cell, Gap and Columns constants declared here, so
 * the grids must keep using the same values.
 */
using System.Numerics;
using PosePatrol.Engine;
using static PosePatrol.Game.UiParts;

namespace PosePatrol.Game;

/// Builds the level list in code: a dimmed screen with a panel, a close button and a scrolling
/// list of numbered pose-level buttons, then the pyramid levels under their own heading.
public static class UILevelSelectionBuilder
{
    /// Canvas sorting order of the level list (over the main screen).
    public const int SortingOrder = 40;

    /// Size of one level button and the gap between two, in canvas units.
    public const float Cell = 150f, Gap = 26f;

    /// Buttons in one row.
    public const int Columns = 5;

    public static UILevelSelection Build(Transform? parent)
    {
        // Inactive until the fields below are assigned: UILevelSelection.Awake attaches Hide to
        // closeButton and silently skips it when null.
        var canvasObj = new SceneObject("Levels Canvas", false);
        if (parent != null) canvasObj.Transform.SetParent(parent, false);
        canvasObj.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var screenRt = Fill(canvasObj.Transform, "UILevelSelection", false);
        // The screen gives way to the banner strip while one is drawn.
        screenRt.SceneObject.AddComponent<AdsBannerArea>();
        Image(screenRt, null, HudColors.Dim);
        var anim = screenRt.SceneObject.AddComponent<UIAnimation>();
        anim.navigation = NavigationType.Popup;
        var list = screenRt.SceneObject.AddComponent<UILevelSelection>();
        list.anim = anim;
        var panel = Rect(screenRt.Transform, "Panel", new Vector2(0.5f), new Vector2(960f, 1560f), new Vector2(0f, -20f));
        Image(panel, Ui("panel"), Color.White, sliced: true);
        Label(Rect(panel.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(700f, 120f), new Vector2(0f, -90f)), "LEVELS", 80f, HudColors.Ink);
        list.closeButton = RoundButton(panel.Transform, "CloseButton", new Vector2(1f, 1f), new Vector2(-70f, -70f), "icon_close", 120f);
        var viewport = Rect(panel.Transform, "Viewport", new Vector2(0.5f), new Vector2(900f, 1300f), new Vector2(0f, -70f));
        viewport.SceneObject.AddComponent<RectMask2D>();
        // Fully transparent, but it gives the viewport a graphic to receive drags that start
        // between the buttons.
        Image(viewport, null, Color.White.WithAlpha(0f));
        // The height of 2000 is provisional; LayoutLists replaces it each time the list is shown.
        // Anchor and pivot are both at the top edge, so a change of height extends the content
        // downwards.
        var content = Rect(viewport.Transform, "Content", new Vector2(0.5f, 1f), new Vector2(900f, 2000f), Vector2.Zero);
        content.Pivot = new Vector2(0.5f, 1f);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        list.scroll = scroll;
        list.stagesRect = Grid(content.Transform, "Stages");
        list.pyramidHeading = Label(Rect(content.Transform, "PyramidHeading", new Vector2(0.5f, 1f), new Vector2(800f, 100f), Vector2.Zero), "PYRAMID LEVELS", 56f, HudColors.Ink);
        list.pyramidStagesRect = Grid(content.Transform, "PyramidStages");
        list.levelButtonPrefab = ButtonPrefab("SelectLevelButton", pyramid: false);
        list.selectPyramidLevelButton = ButtonPrefab("SelectPyramidLevelButton", pyramid: true);
        // Only the canvas becomes active; the screen under it stays hidden until Show.
        canvasObj.SetActive(true);
        return list;
    }

    /// <summary>
    /// Makes an empty grid hung from the top of the content, which lets LayoutLists place it by a
    /// plain downward offset and set its height. Twelve pose levels, for example, take 3 rows of
    /// 176, so that grid is 528 high and the pyramid grid starts at -668, after 140 for the
    /// heading. The width is 5 × 176 = 880, enough for five cells and four gaps (854) and within
    /// the 900 viewport.
    /// </summary>
    private static RectTransform Grid(Transform content, string name)
    {
        var rt = Rect(content, name, new Vector2(0.5f, 1f), new Vector2(Columns * (Cell + Gap), 100f), Vector2.Zero);
        rt.Pivot = new Vector2(0.5f, 1f);
        var grid = rt.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(Cell);
        grid.Spacing = new Vector2(Gap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        return rt;
    }

    /// <summary>
    /// Both kinds of button share this look and wiring and differ only in the component added,
    /// which must match the type UILevelSelection asks the pool for.
    /// </summary>
    private static Prefab ButtonPrefab(string name, bool pyramid) => new(name, root =>
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetAnchorsAndSize(new Vector2(0.5f), new Vector2(Cell));
        // The locked sprite and the empty number are only starting values; Init or InitPyramid
        // sets both from the player's progress after spawning.
        var image = Image(rt, Ui("level_locked"), Color.White);
        var button = root.AddComponent<Button>();
        button.PressedScale = 0.92f;
        SelectLevelButton cell = pyramid ? root.AddComponent<SelectPyramidLevelButton>() : root.AddComponent<SelectLevelButton>();
        // SelectLevelButton.Awake adds the click handler through this field and does nothing if it
        // is null.
        cell.button = button;
        cell.btnImg = image;
        cell.unlockedSprite = Ui("level_unlocked");
        cell.currentSprite = Ui("level_current");
        cell.lockedSprite = Ui("level_locked");
        cell.levelTextlevelText = Label(Rect(rt.Transform, "Number", new Vector2(0.5f), new Vector2(Cell), new Vector2(0f, 4f)), "", 60f, Color.White);
    });
}
