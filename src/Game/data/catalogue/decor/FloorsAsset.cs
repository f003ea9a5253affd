namespace PosePatrol.Game;

/// The floors catalogue.
public class FloorsAsset : BaseAsset<FloorData>
{
}
