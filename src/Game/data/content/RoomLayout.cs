using System.Numerics;

namespace PosePatrol.Game;

/// Where the room shows each decor category: slots on a layout of <see cref="Canvas"/> pixels
/// (origin bottom-left), mapped to the room scene at <see cref="PixelsPerUnit"/>.
public sealed class RoomLayout
{
    /// Category keys in tab order of the shop; the room has one slot for each.
    public static readonly string[] Categories = ["walls", "windows", "floors", "ceillings", "carpets", "chairs", "tables", "lamps"];

    public Vector2 Canvas { get; init; } = new(1080f, 1920f);

    /// Layout pixels per world unit of the room scene.
    public float PixelsPerUnit { get; init; } = 100f;

    /// Scale of each slot's renderer: room pictures are authored larger than their slot.
    public float SlotScale { get; init; } = 1f;

    public IReadOnlyList<RoomSlot> Slots { get; init; } = Array.Empty<RoomSlot>();

    /// The slot of a category key, or null.
    public RoomSlot? Slot(string category)
    {
        foreach (RoomSlot slot in Slots)
            if (slot.Category == category) return slot;
        return null;
    }

    /// World position of a layout point, the layout's centre at the origin.
    public Vector2 ToWorld(Vector2 layout) => (layout - Canvas * 0.5f) / PixelsPerUnit;
}
