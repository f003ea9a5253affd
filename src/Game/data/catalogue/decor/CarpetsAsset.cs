namespace PosePatrol.Game;

/// The carpets catalogue.
public class CarpetsAsset : BaseAsset<CarpetData>
{
}
