using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The facade's own template: the house network and the adapters as children of its object, so
/// they share its life across scene loads.
public static class AdsParts
{
    /// Adds every part under <paramref name="facade"/>; the network comes first, as the adapters talk to it.
    public static void Build(Transform facade)
    {
        Child<HouseAdNetwork>(facade, nameof(HouseAdNetwork));
        Child<IronHelper>(facade, nameof(IronHelper));
        Child<AdmobHelper>(facade, nameof(AdmobHelper));
        Child<MaxHelper>(facade, nameof(MaxHelper));
        Child<AdOpen>(facade, nameof(AdOpen));
        Child<AdvertyHelper>(facade, nameof(AdvertyHelper));
    }

    private static T Child<T>(Transform parent, string name) where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        return obj.AddComponent<T>();
    }
}
