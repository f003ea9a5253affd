namespace PosePatrol.Game;

/// One decor item of the windows category.
public class WindowsData : DecorItem
{
}
