namespace PosePatrol.Engine;

/// How an image fills its rectangle.
public enum ImageType
{
    /// The whole sprite stretched over the rectangle.
    Simple,
    /// 9-slice: corners keep their size, edges and centre stretch.
    Sliced,
    /// Only a part shown, by fill method and fill amount.
    Filled,
}
