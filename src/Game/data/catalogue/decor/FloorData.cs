namespace PosePatrol.Game;

/// One decor item of the floors category.
public class FloorData : DecorItem
{
}
