namespace PosePatrol.Game;

/// The lamps catalogue.
public class LampsAsset : BaseAsset<LampData>
{
}
