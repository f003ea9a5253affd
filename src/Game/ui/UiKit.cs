using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Small builders for screens made in code from the content's UI sprites. A missing sprite
/// draws a flat shape in the given colour, so a screen stays usable without its art.
public static class UiKit
{
    /// Folder of the UI sprites, relative to the content folder.
    public const string SpriteFolder = "sprites/ui/";

    /// Dark ink for text on light panels.
    public static readonly Color Ink = new(0.16f, 0.13f, 0.27f, 1f);

    /// A UI sprite by file name without extension; null when it cannot be read.
    public static Sprite? Sprite(string name) => GameHost.Current == null ? null : Engine.Sprite.Load(SpriteFolder + name + ".png");

    /// A rectangle under <paramref name="parent"/> anchored at one point.
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        var rt = obj.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? new Vector2(0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// A rectangle that fills its parent.
    public static RectTransform Stretch(Transform parent, string name)
    {
        var rt = Rect(parent, name, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rt.Stretch();
        return rt;
    }

    /// An image of a UI sprite (sliced when the sprite has a border) on a rectangle; the art
    /// keeps its own colours, and <paramref name="color"/> paints the flat shape drawn without it.
    public static Image Image(RectTransform rt, string? sprite, Color color, bool raycast = false)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite == null ? null : Sprite(sprite);
        image.Type = image.Sprite != null && image.Sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        image.Color = image.Sprite != null ? Color.White : color;
        image.RaycastTarget = raycast;
        return image;
    }

    /// A text label filling <paramref name="rt"/>.
    public static Text Label(RectTransform rt, string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        if (bold && GameHost.Current != null) text.Font = GameHost.Current.Render.BoldFont;
        return text;
    }

    /// A pressable button of a "button_&lt;colour&gt;" sprite with a bold label (white, dark on grey).
    public static (Button Button, Text Label) Button(Transform parent, string name, string colour, string label, Vector2 position, Vector2 size)
    {
        var rt = Rect(parent, name, new Vector2(0.5f), position, size);
        var image = Image(rt, "button_" + colour, ButtonFallback(colour), true);
        var button = rt.SceneObject.AddComponent<Button>();
        var swap = rt.SceneObject.AddComponent<PressedSprite>();
        swap.control = button;
        swap.image = image;
        swap.normal = image.Sprite;
        swap.pressed = Sprite("button_" + colour + "_pressed");
        var labelRt = Stretch(rt.Transform, "Label");
        labelRt.OffsetMin = new Vector2(16f, 18f);
        labelRt.OffsetMax = new Vector2(-16f, -8f);
        var ink = colour == "grey" ? Ink : Color.White;
        var text = Label(labelRt, label, size.Y * 0.36f, ink, TextAnchor.MiddleCenter, true);
        return (button, text);
    }

    private static Color ButtonFallback(string colour) => colour switch
    {
        "green" => new Color(0.3f, 0.75f, 0.35f, 1f),
        "blue" => new Color(0.25f, 0.6f, 0.95f, 1f),
        "orange" => new Color(0.98f, 0.62f, 0.15f, 1f),
        "red" => new Color(0.92f, 0.3f, 0.33f, 1f),
        _ => new Color(0.7f, 0.7f, 0.74f, 1f),
    };
}
