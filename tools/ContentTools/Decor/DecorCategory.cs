using SkiaSharp;

namespace PosePatrol.ContentTools.Decor;

// One shop category: its file name, id prefix, where it sits in the room and how its
// items are drawn. Item 0 is the default that every player owns.
public abstract class DecorCategory
{
    public abstract string Key { get; }          // catalogue file name: walls, windows, ...
    public abstract string IdPrefix { get; }     // wall_00, wall_01, ...
    public abstract RoomSlot Slot { get; }
    public abstract IReadOnlyList<string> Names { get; }

    // Room pictures may be stored smaller than their slot; the room scales them up.
    public virtual float PictureScale => 1f;

    // True when the default item draws nothing in the room (windows, furniture).
    public virtual bool DefaultIsEmpty => true;

    public int PriceStep => 100;

    public abstract void Draw(SKCanvas canvas, int item, float width, float height);
}
