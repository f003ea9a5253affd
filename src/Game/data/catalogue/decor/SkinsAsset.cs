namespace PosePatrol.Game;

/// The walls catalogue.
public class SkinsAsset : BaseAsset<SkinData>
{
}
