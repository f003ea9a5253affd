using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Builds a <see cref="UIDecor"/> filling its parent, its images placed as the room layout says
/// (layout pixels are canvas units; the layout's centre is the parent's centre).
public static class UIDecorBuilder
{
    public static UIDecor Build(Transform parent, RoomLayout layout)
    {
        var root = UiKit.Stretch(parent, nameof(UIDecor));
        root.SceneObject.SetActive(false);
        var decor = root.SceneObject.AddComponent<UIDecor>();
        decor.anim = root.SceneObject.AddComponent<UIAnimation>();
        decor.wallImg = Picture(root, layout, "walls");
        decor.floorImg = Picture(root, layout, "floors");
        decor.ceillingImg = Picture(root, layout, "ceillings");
        decor.windowsImg = Picture(root, layout, "windows");
        decor.lampImg = Picture(root, layout, "lamps");
        decor.carpetImg = Picture(root, layout, "carpets");
        decor.tableImg = Picture(root, layout, "tables");
        decor.chairsImg = Picture(root, layout, "chairs");
        return decor;
    }

    // Images are made in draw order, so later siblings draw on top as the slots' orders ask.
    private static Image? Picture(RectTransform root, RoomLayout layout, string category)
    {
        RoomSlot? slot = layout.Slot(category);
        if (slot == null) return null;
        var rt = UiKit.Rect(root.Transform, category, new Vector2(0.5f), slot.Centre - layout.Canvas * 0.5f, slot.Size);
        return UiKit.Image(rt, null, Color.White);
    }
}
