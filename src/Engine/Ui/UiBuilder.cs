using System.Numerics;

namespace PosePatrol.Engine;

/// Shortcuts for building UI in code: each makes a child object with its rectangle (anchored
/// at the parent's centre unless said otherwise), parents it keeping its local placement, and
/// adds the part. Sizes and positions are in canvas units.
public static class UiBuilder
{
    /// A root canvas at a sorting order.
    public static Canvas NewCanvas(string name, int sortingOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// An empty rectangle of a size at a position.
    public static RectTransform AddRect(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        var rt = RectTransform.Of(obj);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// An empty rectangle that fills its parent.
    public static RectTransform AddStretched(Transform parent, string name)
    {
        var rt = AddRect(parent, name, Vector2.Zero);
        rt.Stretch();
        return rt;
    }

    /// An image (a flat colour without a sprite).
    public static Image AddImage(Transform parent, string name, Sprite? sprite, Vector2 size, Vector2 position = default)
    {
        var image = AddRect(parent, name, size, position).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        if (sprite != null && sprite.Border != Vector4.Zero) image.Type = ImageType.Sliced;
        return image;
    }

    /// A label; it does not catch the pointer.
    public static Text AddText(Transform parent, string name, string value, float fontSize, Vector2 size,
        Vector2 position = default, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = AddRect(parent, name, size, position).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// A button on an image, with an optional centred label filling it (named "Label").
    public static Button AddButton(Transform parent, string name, Sprite? sprite, Vector2 size, Vector2 position = default,
        string? label = null, float labelSize = 40f)
    {
        var image = AddImage(parent, name, sprite, size, position);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (label != null)
        {
            var text = AddText(image.Transform, "Label", label, labelSize, Vector2.Zero);
            text.RectTransform.Stretch();
        }
        return button;
    }

    /// A scroll view: a clear image that catches drags anywhere in it, and a content
    /// rectangle (named "Content") pinned to its top (vertical) or left (horizontal) edge.
    public static ScrollRect AddScrollView(Transform parent, string name, Vector2 size, Vector2 position = default, bool vertical = true)
    {
        var view = AddImage(parent, name, null, size, position);
        view.Color = Color.Clear;
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        var content = AddRect(view.Transform, "Content", size);
        var edge = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        content.AnchorMin = content.AnchorMax = content.Pivot = edge;
        scroll.Content = content;
        return scroll;
    }
}
