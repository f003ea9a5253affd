namespace PosePatrol.Game;

/// One decor item of the carpets category.
public class CarpetData : DecorItem
{
}
