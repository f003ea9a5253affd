namespace PosePatrol.Game;

/// One decor item of the lamps category.
public class LampData : DecorItem
{
}
