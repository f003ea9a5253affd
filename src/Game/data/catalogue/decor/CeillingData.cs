namespace PosePatrol.Game;

/// One decor item of the ceilings category.
public class CeillingData : DecorItem
{
}
