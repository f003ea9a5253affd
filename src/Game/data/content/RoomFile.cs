namespace PosePatrol.Game;

/// Shape of content/decor/room.json.
/// Fields the loader must see are nullable, so that a missing one is told apart from a zero.
internal sealed class RoomFile
{
    public float[]? canvas;
    public float? pixelsPerUnit;
    public float? slotScale;
    public List<RoomSlotFile?>? slots;
}
