using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The cell template of one shop tab: background, name, picture, lock, the equipped mark and the
/// price, "FREE" and equip buttons at the bottom. Canvas units; the grid sets the cell's size.
public static class UISkinChildBuilder
{
    public static readonly Vector2 CellSize = new(300f, 370f);

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 ButtonPosition = new(0f, -135f);
    private static readonly Vector2 ButtonSize = new(236f, 84f);

    /// A template whose copies are cells of tab <paramref name="category"/>.
    /// <paramref name="firstPicture"/> is the file of the category's first item's picture for walls,
    /// floors and ceilings (their plain default); null: the "no decoration" picture.
    public static Prefab Template(int category, string? firstPicture) =>
        new("UISkinChild_" + DecorShopCategory.All[category].Key, root => Build(root, category, firstPicture));

    private static void Build(SceneObject root, int category, string? firstPicture)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = CellSize;
        var cell = root.AddComponent<UISkinChild>();
        cell.category = category;
        cell.selectedSprite = UiKit.Sprite("cell_selected");
        cell.nonSelectSprite = UiKit.Sprite("cell");
        cell.firstPicture = firstPicture;
        if (firstPicture == null) cell.firstSprite = UiKit.Sprite("no_decor");
        cell.backgrounMain = UiKit.Image(rt, "cell", new Color(1f, 0.97f, 0.92f, 1f), raycast: true);
        cell.btnCell = root.AddComponent<Button>();
        cell.btnCell.TargetGraphic = cell.backgrounMain;
        cell.btnCell.PressedScale = category == DecorShopCategory.Walls ? 0.96f : 1f;

        cell.txtName = UiKit.Label(UiKit.Rect(rt.Transform, "Name", new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(276f, 48f)), "", 28f, UiKit.Ink, TextAnchor.MiddleCenter, bold: true);
        cell.imgMain = UiKit.Image(UiKit.Rect(rt.Transform, "Picture", Centre, UISkinChild.PicturePosition, new Vector2(100f)), null, Color.White);
        cell.imgMain.PreserveAspect = true;
        cell.lockObj = Icon(rt, "Lock", "icon_lock", new Vector2(112f, 92f), 58f);
        cell.selectedObj = Equipped(rt);
        (cell.btnGold, cell.txtGold) = IconButton(rt, "btnGold", "orange", "icon_coin", "0");
        (cell.btnAds, cell.txtAds) = IconButton(rt, "btnAds", "green", "icon_video", UISkinChild.FreeText);
        (cell.btnEquipe, _) = UiKit.Button(rt.Transform, "btnEquipe", "blue", "USE", ButtonPosition, ButtonSize);
        var star = UiKit.Rect(rt.Transform, "btnStar", Centre, new Vector2(0f, 60f), new Vector2(200f, 60f));
        UiKit.Image(UiKit.Rect(star.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(52f)), "icon_star", Color.White);
        cell.txtStar = UiKit.Label(UiKit.Rect(star.Transform, "Text", Centre, new Vector2(24f, 0f), new Vector2(140f, 56f)), "", 30f, UiKit.Ink, TextAnchor.MiddleCenter, bold: true);
        cell.btnStar = star.SceneObject;
        star.SceneObject.SetActive(false);
    }

    private static SceneObject Icon(RectTransform parent, string name, string sprite, Vector2 position, float size)
    {
        var rt = UiKit.Rect(parent.Transform, name, Centre, position, new Vector2(size));
        UiKit.Image(rt, sprite, Color.White);
        return rt.SceneObject;
    }

    // The mark of the item that is in the room: a tick in the corner and a label where the buttons go.
    private static SceneObject Equipped(RectTransform parent)
    {
        var mark = UiKit.Stretch(parent.Transform, "Equipped");
        UiKit.Image(UiKit.Rect(mark.Transform, "Tick", Centre, new Vector2(112f, 92f), new Vector2(64f)), "icon_tick", new Color(0.3f, 0.75f, 0.35f, 1f));
        var pill = UiKit.Rect(mark.Transform, "Label", Centre, ButtonPosition, new Vector2(220f, 64f));
        UiKit.Image(pill, "pill", new Color(1f, 0.97f, 0.92f, 1f));
        UiKit.Label(UiKit.Stretch(pill.Transform, "Text"), "IN ROOM", 28f, new Color(0.2f, 0.55f, 0.3f, 1f), TextAnchor.MiddleCenter, bold: true);
        return mark.SceneObject;
    }

    // A coloured button with an icon at its left and a label beside it.
    private static (Button, Text) IconButton(RectTransform parent, string name, string colour, string icon, string label)
    {
        var (button, text) = UiKit.Button(parent.Transform, name, colour, label, ButtonPosition, ButtonSize);
        var labelRt = text.RectTransform;
        labelRt.OffsetMin = new Vector2(76f, labelRt.OffsetMin.Y);
        UiKit.Image(UiKit.Rect(button.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(48f, 4f), new Vector2(56f)), icon, Color.White);
        return (button, text);
    }
}
