/*
 * Builds a small tree for each test case and checks path lookups from its root, turning each hit
 * back into a full path so that same-named objects at different depths can be told apart.
 */
namespace PosePatrol.Engine.Tests;

/// A child found by name or by a path of names: the right one or none, and no garbage (screens look
/// their parts up each time they open).
public sealed class TransformFindTests : HostFixture
{
    private readonly SceneObject _root;

    public TransformFindTests()
    {
        _root = new SceneObject("Root");
        // "Cont" is a prefix of "Content" and is added after it, so a lookup that accepted partial
        // names could return the wrong child.
        var content = Child(_root, "Content");
        Child(content, "FreeSpin");
        Child(Child(content, "Ads"), "FreeSpin");
        Child(_root, "Cont");
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// A bare "FreeSpin" gives null because neither object of that name is a direct child of the
    /// root; an empty path segment matches nothing.
    /// </summary>
    [Theory]
    [InlineData("Content", "Root/Content")]
    [InlineData("Cont", "Root/Cont")]
    [InlineData("Content/FreeSpin", "Root/Content/FreeSpin")]
    [InlineData("Content/Ads/FreeSpin", "Root/Content/Ads/FreeSpin")]
    [InlineData("FreeSpin", null)]
    [InlineData("Content/", null)]
    [InlineData("Content//FreeSpin", null)]
    [InlineData("Conte", null)]
    [InlineData("", null)]
    public void Find_ByPath(string path, string? expected)
        => Assert.Equal(expected, _root.Transform.Find(path) is { } found ? PathOf(found) : null);

    [Fact]
    public void Find_AllocatesNothing()
    {
        // This first call keeps one-time costs, such as JIT and static initialisation, out of the
        // measured second call.
        _root.Transform.Find("Content/Ads/FreeSpin");
        long before = GC.GetAllocatedBytesForCurrentThread();
        var found = _root.Transform.Find("Content/Ads/FreeSpin");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotNull(found);
    }

    /// <summary>
    /// Recurses up to the parentless object, so the result starts with "Root".
    /// </summary>
    private static string PathOf(Transform t) => t.Parent == null ? t.SceneObject.Name : PathOf(t.Parent) + "/" + t.SceneObject.Name;
}
