namespace PosePatrol.Game;

/// One decor item of the walls category.
public class SkinData : DecorItem
{
}
