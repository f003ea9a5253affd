namespace PosePatrol.Engine;

/// Searches of the loaded scenes (objects kept across loads included).
public static class SceneQuery
{
    /// The first live component of type T in the loaded scenes, depth first in root order;
    /// objects inactive in the hierarchy are skipped unless <paramref name="includeInactive"/>.
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var scenes = SceneManager.AllLoaded;
        for (int s = 0; s < scenes.Count; s++)
        {
            var scene = scenes[s];
            if (!scene.IsLoaded) continue;
            for (int r = 0; r < scene.RootCount; r++)
            {
                var root = scene.GetRoot(r);
                if (root.IsDestroyed) continue;
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        }
        return null;
    }
}
