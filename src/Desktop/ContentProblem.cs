using PosePatrol.Game;

namespace PosePatrol.Desktop;

/// Finds the content refusal behind an error that stopped the run.
public static class ContentProblem
{
    /// The `ContentException` that is `e` or one of its inner errors; null when there is none.
    public static ContentException? Find(Exception e)
    {
        for (Exception? x = e; x != null; x = x.InnerException)
            if (x is ContentException content) return content;
        return null;
    }
}
