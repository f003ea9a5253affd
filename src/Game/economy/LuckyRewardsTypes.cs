namespace PosePatrol.Game;

/// What a wheel segment, a gift of the track or a random gift grants. The numbers are stored in
/// authored records and must not change.
public enum LuckyRewardsTypes
{
    Coins = 0,
    Wall = 1,
    Floor = 2,
    Windows = 3,
    Carpet = 4,
    Ceilling = 5,
    Chair = 6,
    Table = 7,
    Lamp = 8,
    Hint = 9,
}
