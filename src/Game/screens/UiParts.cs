using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

// Small makers of UI objects for the play screens built in code (canvas units, y up).
internal static class UiParts
{
    public static Sprite? Ui(string name) => Sprite.Load("sprites/ui/" + name + ".png");

    /// A rectangle anchored at one point of its parent.
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, bool active = true)
    {
        var obj = new SceneObject(name, false);
        obj.Transform.SetParent(parent, false);
        var rt = obj.AddComponent<RectTransform>();
        rt.SetAnchorsAndSize(anchor, size);
        rt.AnchoredPosition = position;
        if (active) obj.SetActive(true);
        return rt;
    }

    /// A rectangle filling its parent.
    public static RectTransform Fill(Transform parent, string name, bool active = true)
    {
        var rt = Rect(parent, name, new Vector2(0.5f), Vector2.Zero, Vector2.Zero, false);
        rt.Stretch();
        if (active) rt.SceneObject.SetActive(true);
        return rt;
    }

    public static Image Image(RectTransform rt, Sprite? sprite, Color color, bool sliced = false, bool raycast = true)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = !sliced && sprite != null;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Label(RectTransform rt, string value, float size, Color color, bool bold = true)
    {
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.RaycastTarget = false;
        if (bold) text.Font = Fonts.Bold;
        return text;
    }

    /// A label with a soft shadow under it, so it reads on any background; both sit in one
    /// holder (the label's parent), which shows and hides them together.
    public static Text ShadowLabel(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, string value, float fontSize, Color color)
    {
        var holder = Rect(parent, name + " holder", anchor, size, position);
        var shadow = Label(Rect(holder.Transform, name + " shadow", new Vector2(0.5f), size, new Vector2(3f, -4f)), value, fontSize, HudColors.Ink.WithAlpha(0.55f));
        var label = Label(Rect(holder.Transform, name, new Vector2(0.5f), size, Vector2.Zero), value, fontSize, color);
        label.LayoutChanged += () => shadow.Value = label.Value;
        return label;
    }

    /// A round icon button that dims and shrinks while held.
    public static Button RoundButton(Transform parent, string name, Vector2 anchor, Vector2 position, string icon, float size = 150f)
    {
        var rt = Rect(parent, name, anchor, new Vector2(size), position);
        Image(rt, Ui("button_round"), Color.White);
        var button = rt.SceneObject.AddComponent<Button>();
        button.PressedScale = 0.9f;
        Image(Rect(rt.Transform, "Icon", new Vector2(0.5f), new Vector2(size * 0.6f), Vector2.Zero), Ui(icon), Color.White, raycast: false);
        return button;
    }

    /// A wide coloured button with a caption.
    public static Button WideButton(Transform parent, string name, Vector2 position, string colour, string caption)
    {
        var rt = Rect(parent, name, new Vector2(0.5f), new Vector2(520f, 150f), position);
        Image(rt, Ui("button_" + colour), Color.White, sliced: true);
        var button = rt.SceneObject.AddComponent<Button>();
        Label(Rect(rt.Transform, "Caption", new Vector2(0.5f), new Vector2(480f, 120f), new Vector2(0f, 6f)), caption, 64f, Color.White);
        return button;
    }
}
