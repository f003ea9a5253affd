using System.Numerics;

namespace PosePatrol.Game;

/// One decor category's place in the room: centre and size in layout pixels, draw order.
public sealed record RoomSlot(string Category, Vector2 Centre, Vector2 Size, int Order);
