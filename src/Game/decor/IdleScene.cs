using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Builds the main-menu content scene "2_Idle": the decorated room behind the menus, its camera
/// and the room's characters, who dream of decor in thought bubbles.
public static class IdleScene
{
    /// Sorting orders above the room's slots.
    public const int CharacterOrder = 10;
    public const int BubbleOrder = 30;

    /// Where a bubble's tail sits on the character (feet at the origin, before its scale), by default.
    private static readonly Vector2 BubbleAnchor = new(0.05f, 2.05f);

    /// Bubbles are drawn smaller than their art, so both characters' bubbles fit between the
    /// main screen's two columns of buttons.
    private const float BubbleSize = 0.8f;

    /// Centre of the bubble's cloud in the bubble's own units (its pivot is the tail, bottom-left).
    private static readonly Vector2 CloudCentre = new(1.08f, 1.0f);

    // The room's two dreamers: look, pose, feet on the room layout, scale, first pause, and the tail of
    // their bubbles (character units). The one at the back dreams high on the wall and the one in front
    // just above the other's head, so neither bubble covers a face, the other bubble or a menu button.
    private static readonly (CharacterType Look, Pose Pose, Vector2 Feet, float Scale, float Delay, Vector2 Bubble)[] Dreamers =
    [
        (CharacterType.Char7, Pose.Pose1, new Vector2(470f, 470f), 1.4f, 4f, new Vector2(0.05f, 4.15f)),
        (CharacterType.Char2, Pose.Pose4, new Vector2(640f, 270f), 1.7f, 6f, new Vector2(-0.15f, 3.06f)),
    ];

    /// Name of the content scene.
    public const string SceneName = "2_Idle";

    /// What the room camera shows below the room when it lowers for the shop.
    public static readonly Color Backdrop = new(0.23f, 0.17f, 0.29f, 1f);

    /// The thought bubble's picture (its pivot at the tail).
    public const string BubbleSprite = "sprites/level/bubble.png";

    /// Native scale of a dreamer's pose: the dreamers stand twice as big as a level draws its characters (the
    /// size pose sidecars give, 1.1 times the reference picture), so their pictures are their own, at 2.2 times
    /// (poses have 160 pixels per unit; native size is 100).
    public const float DreamerPoseScale = 2.2f * 160f / 100f;

    private static (string Root, RoomLayout Layout)? _layout;

    /// Registers the builder; the boot calls it once.
    public static void Register() => SceneManager.Register(SceneName, Build);

    /// The sprites the room's build wants with the profile's current decor: the eight slots' items and the
    /// dreamers' bubble (for loading them ahead of a trip back to the main screen); the dreamers' poses,
    /// at <see cref="DreamerPoseScale"/>, are <see cref="DreamerPoses"/>.
    public static List<string> Sprites()
    {
        var paths = new List<string> { BubbleSprite };
        DecorItem?[] current = [DataManager.CurrentSkin, DataManager.CurrentWindow, DataManager.CurrentFloor, DataManager.CurrentCeilling,
            DataManager.CurrentCarpet, DataManager.CurrentChair, DataManager.CurrentTable, DataManager.CurrentLamp];
        foreach (var item in current)
            if (!string.IsNullOrEmpty(item?.main)) paths.Add(item.main);
        return paths;
    }

    /// The dreamers' pose sprites, loaded at <see cref="DreamerPoseScale"/>.
    public static List<string> DreamerPoses()
    {
        var paths = new List<string>();
        foreach (var d in Dreamers)
            if (DataManager.CharacterAsset?.GetPoseSprite(d.Look, d.Pose) is { } pose) paths.Add(pose);
        return paths;
    }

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
        foreach (var d in Dreamers)
        {
            // Nearer the front (lower on the floor) draws on top.
            int order = CharacterOrder + 10 - (int)(d.Feet.Y / 100f);
            MakeDreamer(room.Transform, d.Look, d.Pose, new Vector3(layout.ToWorld(d.Feet), 0f), d.Scale, d.Delay, order, d.Bubble);
        }
    }

    /// A character standing at <paramref name="position"/> (its feet) under <paramref name="parent"/>,
    /// with its two thought bubbles (tails at <paramref name="bubbleAnchor"/> and its mirror); it starts dreaming when it becomes active.
    public static CharacterBubbleController MakeDreamer(Transform? parent, CharacterType look, Pose pose, Vector3 position, float scale, float delay, int order = CharacterOrder, Vector2? bubbleAnchor = null)
    {
        var anchor = bubbleAnchor ?? BubbleAnchor;
        string? path = DataManager.CharacterAsset?.GetPoseSprite(look, pose);
        var obj = new SceneObject(look.ToString(), false);
        if (parent != null) obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var figure = obj.AddComponent<SpriteRenderer>();
        figure.Sprite = path == null ? null : Sprite.LoadSmall(path, DreamerPoseScale);
        figure.SortingOrder = order;
        var dreams = obj.AddComponent<CharacterBubbleController>();
        dreams.timeDelayAppear = delay;
        (dreams.huyggBubbleObj, dreams.huyggBubbleObjDisplay) = Bubble(obj, "HuyggBubble", anchor);
        (dreams.kissyBubbleObj, dreams.kissyBubbleObjDisplay) = Bubble(obj, "KissyBubble", new Vector2(-anchor.X, anchor.Y));
        obj.SetActive(true);
        return dreams;
    }

    // A bubble whose first child shows the decoration.
    private static (SpriteRenderer Bubble, SpriteRenderer Display) Bubble(SceneObject character, string name, Vector2 anchor)
    {
        var holder = new SceneObject(name + "Holder");
        holder.Transform.SetParent(character.Transform, false);
        holder.Transform.LocalPosition = new Vector3(anchor, 0f);
        holder.Transform.LocalScale = new Vector3(BubbleSize, BubbleSize, 1f);
        var obj = new SceneObject(name, false);
        obj.Transform.SetParent(holder.Transform, false);
        var bubble = obj.AddComponent<SpriteRenderer>();
        bubble.Sprite = Sprite.Load(BubbleSprite);
        bubble.SortingOrder = BubbleOrder;
        var shown = new SceneObject("Display");
        shown.Transform.SetParent(obj.Transform, false);
        shown.Transform.LocalPosition = new Vector3(CloudCentre, 0f);
        var display = shown.AddComponent<SpriteRenderer>();
        display.SortingOrder = BubbleOrder + 1;
        return (bubble, display);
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
