using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Util;

public class ObjectPoolInstanceTests : UtilFixture
{
    // With no pool anywhere, the first use makes an object named "ObjectPool" at the origin.
    [Fact]
    public void Instance_IsCreatedOnFirstUse()
    {
        var pool = ObjectPool.Instance;
        Assert.Equal("ObjectPool", pool.Name);
        Assert.Equal(Vector3.Zero, pool.Transform.LocalPosition);
        Assert.Equal(Vector3.One, pool.Transform.LocalScale);
        Assert.Same(pool, ObjectPool.Instance);
    }

    // A pool on an active object in a loaded scene (nested or kept across loads) is found; one on an
    // inactive object is not, and a new "ObjectPool" is made.
    [Theory]
    [InlineData("root", true)]
    [InlineData("nested", true)]
    [InlineData("kept", true)]
    [InlineData("inactive", false)]
    public void Instance_FindsActivePoolInScenes(string where, bool found)
    {
        var holder = new SceneObject("Pools");
        var existing = holder.AddComponent<ObjectPool>();
        if (where == "nested") holder.Transform.SetParent(new SceneObject("Systems").Transform);
        if (where == "kept") holder.DontDestroyOnLoad();
        if (where == "inactive") holder.SetActive(false);
        ObjectPool.instance = null;

        var pool = ObjectPool.Instance;

        Assert.Equal(found, ReferenceEquals(existing, pool));
        Assert.Equal(found ? "Pools" : "ObjectPool", pool.Name);
    }

    // When the pool's object is destroyed the next use makes a fresh pool with no pools.
    [Fact]
    public void Instance_ReplacedAfterDestroy()
    {
        var t = Template("Cell");
        t.CreatePool(2);
        var first = ObjectPool.Instance;
        SceneObject.Destroy(first.SceneObject);
        Frame();
        Assert.NotSame(first, ObjectPool.Instance);
        Assert.Equal(0, t.CountPooled());
    }

    // Start-up pools are made at creation, at start, or only when asked, and only once per pool.
    [Theory]
    [InlineData(StartupPoolMode.AtCreation, 2, 2)]
    [InlineData(StartupPoolMode.AtStart, 0, 2)]
    [InlineData(StartupPoolMode.CallManually, 0, 0)]
    public void StartupPools_FollowMode(StartupPoolMode mode, int afterCreation, int afterStart)
    {
        var t = Template("Start");
        var obj = new SceneObject("Pools", false);
        var pool = obj.AddComponent<ObjectPool>();
        pool.startupPoolMode = mode;
        pool.startupPools = new[] { new StartupPool(2, t), new StartupPool(5, t), new StartupPool(1, null) };
        obj.SetActive(true);
        Assert.Equal(afterCreation, t.CountPooled());
        Frame();
        Assert.Equal(afterStart, t.CountPooled());

        ObjectPool.CreateStartupPools();
        Assert.Equal(2, t.CountPooled());
        var late = Template("Late");
        pool.startupPools = new[] { new StartupPool(3, late) };
        ObjectPool.CreateStartupPools();
        Assert.Equal(0, late.CountPooled());
    }
}
