namespace PosePatrol.Game;

/// One decor item of the tables category.
public class TableData : DecorItem
{
}
