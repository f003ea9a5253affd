using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Small helpers that make the splash's objects.
internal static class SplashBuilder
{
    /// Where objects made without a parent go while a splash is being built.
    public static SceneObject? Root { get; set; }

    public static SceneObject Child(SceneObject? parent, string name, float x, float y)
    {
        var obj = new SceneObject(name);
        var holder = parent ?? Root;
        if (holder != null) obj.Transform.SetParent(holder.Transform, false);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        return obj;
    }

    /// A sprite at a local position, scaled so its width is <paramref name="width"/> world units.
    public static SpriteRenderer Sprite(SceneObject? parent, string name, Sprite sprite, float x, float y, float width, Color color, int order)
    {
        var obj = Child(parent, name, x, y);
        float scale = width / sprite.Size.X;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color;
        r.SortingOrder = order;
        return r;
    }

    /// A 9-sliced sprite of an exact size in world units.
    public static SpriteRenderer Sliced(SceneObject? parent, string name, Sprite sprite, float x, float y, Vector2 size, Color color, int order)
    {
        var obj = Child(parent, name, x, y);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = size;
        r.Color = color;
        r.SortingOrder = order;
        return r;
    }

    /// A line of text with a soft drop shadow under it.
    public static TextRenderer Text(string name, string text, float x, float y, float size, bool bold, Color color, int order, float shadow = 0.05f)
    {
        var obj = Child(null, name, x, y);
        var label = obj.AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Color = color;
        label.SortingOrder = order;
        if (shadow > 0f)
        {
            var under = Child(obj, name + " shadow", shadow * 0.6f, -shadow);
            var s = under.AddComponent<TextRenderer>();
            s.Text = text;
            s.FontSize = size;
            s.Bold = bold;
            s.Color = new Color(0.18f, 0.12f, 0.38f, 0.35f);
            s.SortingOrder = order - 1;
        }
        return label;
    }

    public static Color Hex(string html)
    {
        Color.TryParseHtml(html, out var c);
        return c;
    }
}
