namespace PosePatrol.Game;

/// The chairs catalogue.
public class ChairsAsset : BaseAsset<ChairData>
{
}
