using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Util;

public class ObjectPoolTests : UtilFixture
{
    // A template without a pool gives an active copy that is not recorded; recycling it destroys it.
    [Fact]
    public void SpawnWithoutPool_IsNotRecorded_AndRecycleDestroys()
    {
        var t = Template("Loose");
        var copy = t.Spawn();
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(ObjectPool.IsSpawned(copy));
        copy.Recycle();
        Frame();
        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, t.CountPooled());
    }

    // A second CreatePool of the same template keeps the first pool and ignores the new size.
    [Fact]
    public void CreatePool_Twice_KeepsFirstSize()
    {
        var t = Template("Cell");
        t.CreatePool(5);
        t.CreatePool(10);
        Assert.Equal(5, t.CountPooled());
        Assert.Equal(5, ObjectPool.CountAllPooled());
    }

    // Idle copies are inactive children of the pool that ran no hooks; the template's flag is restored.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CreatePool_MakesSilentIdleCopies(bool templateActive)
    {
        var t = Template("Cell");
        t.ActiveSelf = templateActive;
        t.CreatePool(3);
        Assert.Equal(templateActive, t.ActiveSelf);
        foreach (var idle in t.GetPooled())
        {
            Assert.False(idle.ActiveSelf);
            Assert.Same(ObjectPool.Instance.Transform, idle.Transform.Parent);
            Assert.Equal(0, idle.GetComponent<Probe>()!.Awakes);
        }
    }

    // Three spawns from two idle copies take both, oldest first, and make one; recycling all leaves three idle.
    [Fact]
    public void Spawn_TakesOldestFirst_ThenMakesNew()
    {
        var t = Template("Cell");
        t.CreatePool(2);
        var idle = t.GetPooled();

        var a = t.Spawn();
        var b = t.Spawn();
        var c = t.Spawn();

        Assert.Same(idle[0], a);
        Assert.Same(idle[1], b);
        Assert.DoesNotContain(c, idle);
        Assert.Equal((0, 3), (t.CountPooled(), t.CountSpawned()));
        a.Recycle(); b.Recycle(); c.Recycle();
        Assert.Equal((3, 0), (t.CountPooled(), t.CountSpawned()));
        Assert.Equal(new[] { a, b, c }, t.GetPooled());
    }

    // A spawned copy sits under the parent at the local position and rotation, scale one, active.
    [Theory]
    [InlineData(false, 2.5f)]
    [InlineData(true, 2.5f)]
    [InlineData(true, 0.5f)]
    public void Spawn_PlacesCopy_WithScaleOne(bool pooled, float templateScale)
    {
        var t = Template("Cell", templateScale);
        if (pooled) t.CreatePool(1);
        var parent = new SceneObject("parent").Transform;
        parent.LocalScale = new Vector3(3f);

        var copy = t.Spawn(parent, new Vector3(1, 2, 0), new Vector3(0, 0, 45));

        Assert.Same(parent, copy.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, 0, 45), copy.Transform.LocalEulerAngles);
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(pooled, ObjectPool.IsSpawned(copy));
    }

    // A recycled copy is idle again: inactive under the pool, and out of the spawned map.
    [Fact]
    public void Recycle_ReturnsToPool()
    {
        var t = Template("Cell");
        t.CreatePool(0);
        var parent = new SceneObject("parent").Transform;
        var probe = t.Spawn<Probe>(parent);
        probe.Recycle();
        Assert.False(probe.SceneObject.ActiveSelf);
        Assert.Same(ObjectPool.Instance.Transform, probe.Transform.Parent);
        Assert.False(ObjectPool.IsSpawned(probe.SceneObject));
        Assert.Equal(1, t.CountPooled());
    }

    // RecycleAll of one template spares the others; RecycleAll of everything leaves none spawned.
    [Fact]
    public void RecycleAll_ByTemplateAndEverything()
    {
        var a = Template("A");
        var b = Template("B");
        a.CreatePool(0);
        b.CreatePool(0);
        for (int i = 0; i < 3; i++) { a.Spawn(); b.Spawn(); }

        a.RecycleAll();
        Assert.Equal((0, 3), (a.CountSpawned(), b.CountSpawned()));
        Assert.Equal(3, a.CountPooled());

        ObjectPool.RecycleAll();
        Assert.Equal((0, 0), (a.CountSpawned(), b.CountSpawned()));
        Assert.Equal(6, ObjectPool.CountAllPooled());
        Assert.Empty(ObjectPool.tempList);
    }

    // Recycling twice pools the copy, then destroys it; the next spawn skips its dead idle entry.
    [Fact]
    public void RecycleTwice_DestroysAndIsSkippedLater()
    {
        var t = Template("Cell");
        t.CreatePool(0);
        var copy = t.Spawn();
        copy.Recycle();
        copy.Recycle();
        Frame();
        Assert.True(copy.IsDestroyed);
        Assert.Equal(1, t.CountPooled());

        var next = t.Spawn();

        Assert.NotSame(copy, next);
        Assert.True(SceneObject.Alive(next));
        Assert.Equal(0, t.CountPooled());
    }

    // A copy recycled twice and spawned again within one frame is not handed out: its destruction
    // is queued, so the caller gets a live copy and the pool keeps no dead spawned entry.
    [Fact]
    public void RecycleTwiceThenSpawnInOneFrame_HandsOutALiveCopy()
    {
        var t = Template("Cell");
        t.CreatePool(0);
        var copy = t.Spawn();
        copy.Recycle();
        copy.Recycle();
        var next = t.Spawn();
        Frame();
        Assert.NotSame(copy, next);
        Assert.True(SceneObject.Alive(next));
        Assert.True(ObjectPool.IsSpawned(next));
        Assert.Equal(1, t.CountSpawned());
    }

    // Idle copies destroyed by someone else are dropped at the next spawn, oldest first.
    [Fact]
    public void Spawn_SkipsIdleCopiesDestroyedElsewhere()
    {
        var t = Template("Cell");
        t.CreatePool(3);
        var idle = t.GetPooled();
        SceneObject.DestroyImmediate(idle[0]);
        SceneObject.DestroyImmediate(idle[1]);
        Assert.Same(idle[2], t.Spawn());
    }

    // Queries of a template without a pool: no idle copies, and the given list is returned
    // cleared (or kept with appendList) with nothing added.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Queries_OfTemplateWithoutPool(bool append, int expectedCount)
    {
        var t = Template("Nothing");
        var keep = new SceneObject("kept");
        var list = new List<SceneObject> { keep };
        Assert.Equal(0, t.CountPooled());
        var result = t.GetPooled(list, append);
        Assert.Same(list, result);
        Assert.Equal(expectedCount, result.Count);
    }

    // GetPooled and GetSpawned append to the list unless told to clear it, in both forms.
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void GetLists_AppendOrClear(bool append, int expected)
    {
        var t = Template("Cell");
        t.CreatePool(4);
        t.Spawn(); t.Spawn();
        var objects = new List<SceneObject> { new("x") };
        var probes = new List<Probe> { new SceneObject("y").AddComponent<Probe>() };
        Assert.Equal(expected, t.GetPooled(objects, append).Count);
        Assert.Equal(expected, t.GetSpawned<Probe>(probes, append).Count);
        Assert.Equal(2, t.GetSpawned().Count);
        Assert.Equal(2, t.GetPooled<Probe>().Count);
    }

    // A spawned copy's hooks run when it is handed out; an idle copy's never ran.
    [Fact]
    public void SpawnFromPool_WakesCopyOnce()
    {
        var t = Template("Cell");
        t.CreatePool(1);
        var probe = t.Spawn<Probe>();
        Frame();
        probe.Recycle();
        var again = t.Spawn<Probe>();
        Frame();
        Assert.Same(probe, again);
        Assert.Equal((1, 2, 1), (probe.Awakes, probe.Enables, probe.Starts));
    }

    // The component form refuses a type the template does not have and keeps nothing out.
    [Fact]
    public void SpawnComponent_MissingType_Throws()
    {
        var t = Template("Cell");
        t.CreatePool(1);
        Assert.Throws<InvalidOperationException>(() => t.Spawn<ShapeTransform>());
        Assert.Equal((1, 0), (t.CountPooled(), t.CountSpawned()));
    }

    // An absent template is ignored by CreatePool and RecycleAll.
    [Fact]
    public void AbsentTemplate_IsIgnored()
    {
        ObjectPool.CreatePool(null, 3);
        ObjectPool.RecycleAll((Prefab?)null);
        Assert.Equal(0, ObjectPool.CountAllPooled());
    }
}
