namespace PosePatrol.Game;

/// What the data manager needs of any decor catalogue to make its runtime copy.
internal interface IDecorCatalogue
{
    /// Takes the item records (shared, not copied) and authoring fields of `source`.
    void CopyItemsFrom(IDecorCatalogue source);
}
