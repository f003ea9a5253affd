namespace PosePatrol.Game;

/// The windows catalogue.
public class WindowsAsset : BaseAsset<WindowsData>
{
}
