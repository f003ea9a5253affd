namespace PosePatrol.Game;

/// Fields shared by the eight decor item records: the authored unlock pair and the pictures.
public class DecorItem : SaveData
{
    /// How the shop unlocks the item (coins or a rewarded advertisement).
    public UnlockType _unlockType = UnlockType.Gold;

    /// Price in coins of a `Gold` item; also the win count that grants it.
    public int _unlockPrice = 1;

    /// The item's picture, a path relative to the content folder.
    public string? main;

    /// The item's second picture, a path relative to the content folder.
    public string? background;

    /// Name of the template placed in the room for this item, if any.
    public string? gameObject;
}
