namespace PosePatrol.Game;

/// One decor item of the chairs category.
public class ChairData : DecorItem
{
}
