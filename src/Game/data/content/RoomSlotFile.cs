using System.Numerics;

namespace PosePatrol.Game;

/// Shape of one slot of content/decor/room.json.
internal sealed class RoomSlotFile
{
    public string? category;
    public Vector2? centre;
    public Vector2? size;
    public int? order;
}
