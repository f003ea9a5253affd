using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Builds the main-menu content scene "2_Idle": the decorated room behind the menus, its camera
/// and the room's characters.
public static class IdleScene
{
    /// Name of the content scene.
    public const string SceneName = "2_Idle";

    /// What the room camera shows below the room when it lowers for the shop.
    public static readonly Color Backdrop = new(0.23f, 0.17f, 0.29f, 1f);

    private static (string Root, RoomLayout Layout)? _layout;

    /// Registers the builder; the boot calls it once.
    public static void Register() => SceneManager.Register(SceneName, Build);

    /// Fills the scene (also used directly by tests).
    public static void Build(Scene scene)
    {
        RoomLayout layout = Layout();
        var camera = new SceneObject("RoomCamera").AddComponent<Camera>();
        camera.Depth = -1f;
        camera.BackgroundColor = Backdrop;
        camera.SceneObject.Tag = Camera.MainCameraTag;

        var room = new SceneObject("Room");
        var manager = room.AddComponent<RoomDecorManager>();
        manager.roomCam = camera;
        float halfWidth = layout.Canvas.X * 0.5f / layout.PixelsPerUnit;
        manager.leftPoint = Marker(room, "LeftPoint", -halfWidth);
        manager.rightPoint = Marker(room, "RightPoint", halfWidth);
        manager.wallImg = Slot(room, layout, "walls");
        manager.windowsImg = Slot(room, layout, "windows");
        manager.floorImg = Slot(room, layout, "floors");
        manager.ceillingImg = Slot(room, layout, "ceillings");
        manager.carpetImg = Slot(room, layout, "carpets");
        manager.chairsImg = Slot(room, layout, "chairs");
        manager.tableImg = Slot(room, layout, "tables");
        manager.lampImg = Slot(room, layout, "lamps");
    }

    // The layout of the content folder, read once per folder.
    private static RoomLayout Layout()
    {
        string root = Application.ContentPath;
        if (_layout is { } cached && cached.Root == root) return cached.Layout;
        var layout = ContentLoader.LoadRoom(root);
        _layout = (root, layout);
        return layout;
    }

    private static Transform Marker(SceneObject room, string name, float x)
    {
        var marker = new SceneObject(name);
        marker.Transform.SetParent(room.Transform, false);
        marker.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        return marker.Transform;
    }

    private static SpriteRenderer? Slot(SceneObject room, RoomLayout layout, string category)
    {
        RoomSlot? slot = layout.Slot(category);
        if (slot == null) return null;
        var obj = new SceneObject(category);
        obj.Transform.SetParent(room.Transform, false);
        obj.Transform.LocalPosition = new Vector3(layout.ToWorld(slot.Centre), 0f);
        obj.Transform.LocalScale = new Vector3(layout.SlotScale, layout.SlotScale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = slot.Order;
        return renderer;
    }
}
