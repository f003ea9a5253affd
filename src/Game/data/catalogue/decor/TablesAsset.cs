namespace PosePatrol.Game;

/// The tables catalogue.
public class TablesAsset : BaseAsset<TableData>
{
}
