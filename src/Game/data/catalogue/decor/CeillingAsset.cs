namespace PosePatrol.Game;

/// The ceilings catalogue.
public class CeillingAsset : BaseAsset<CeillingData>
{
}
