/*
 * Checks the transform helpers against real scene objects: rotation reads, recursive layers,
 * one-coordinate setters, clearing of children and component-wise products. Each test builds its
 * own small hierarchy, so none depends on another's objects. Only the clearing test has to advance
 * a frame, because it also checks that a child from outside the pool is destroyed.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Util;

public class TransformExtendTests : UtilFixture
{
    // The local rotation reads Z above 180 as Z - 360; the 2-D form and the world form do not.
    [Theory]
    [InlineData(270f, -90f, 270f)]
    [InlineData(180f, 180f, 180f)]
    [InlineData(181f, -179f, 181f)]
    [InlineData(-90f, -90f, 270f)]
    [InlineData(450f, 90f, 90f)]
    public void GetLocalRotation_MapsZ(float set, float local, float local2D)
    {
        var t = new SceneObject("o").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, set);
        // The last argument is a count of decimals, so float noise from the angle conversion
        // doesn't fail the test.
        Assert.Equal(local, t.GetLocalRotation().Z, 3);
        Assert.Equal(local2D, t.GetLocalRotation2D(), 3);
        Assert.Equal(local2D, t.GetRotation2D(), 3);
    }

    // SetLayer reaches every descendant, grandchildren included, and nothing outside.
    [Fact]
    public void SetLayer_Recursive()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        var grandchild = new SceneObject("grandchild");
        var outside = new SceneObject("outside");
        child.Transform.SetParent(root.Transform);
        grandchild.Transform.SetParent(child.Transform);
        root.Transform.SetLayer(5);
        Assert.Equal((5, 5, 5, 0), (root.Layer, child.Layer, grandchild.Layer, outside.Layer));
    }

    // One-coordinate setters change only that coordinate, in world or local space.
    [Fact]
    public void CoordinateSetters()
    {
        var parent = new SceneObject("p").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        var t = new SceneObject("o").Transform;
        t.SetParent(parent, false);
        t.SetLocalPosition(1, 2, 3);
        // The parent sits at world x = 10, so a world x of 4 is stored as local 4 - 10 = -6, while
        // y and z stay 2 and 3.
        t.SetX(4f);
        Assert.Equal(new Vector3(-6, 2, 3), t.LocalPosition);
        t.SetLocalY(7f);
        t.AddLocalZ(-1f);
        Assert.Equal(new Vector3(-6, 7, 2), t.LocalPosition);
        // World y equals local y here because the parent's own y is 0.
        Assert.Equal((4f, 7f), (t.GetPosX(), t.GetPosY()));
        t.SetScale(2f);
        t.SetScaleY(3f);
        Assert.Equal(new Vector3(2, 3, 2), t.LocalScale);
        t.SetLocalRotation(new Vector3(10, 20, 30));
        t.SetLocalRotation2D(40f);
        Assert.Equal(new Vector3(10, 20, 40), t.LocalEulerAngles);
    }

    // RecycleChild hands every child to the pool, last first, and returns the parent.
    [Fact]
    public void RecycleChild_EmptiesParent()
    {
        var t = new Prefab("Cell", _ => { });
        t.CreatePool(0);
        var parent = new SceneObject("list").Transform;
        var copies = new[] { t.Spawn(parent), t.Spawn(parent), t.Spawn(parent) };
        // This child was not spawned from the prefab, so it has no pool to go back to.
        var loose = new SceneObject("loose");
        loose.Transform.SetParent(parent);

        Assert.Same(parent, parent.ClearChild());

        Assert.Equal(0, parent.ChildCount);
        Assert.Equal(new[] { copies[2], copies[1], copies[0] }, t.GetPooled());
        // The loose child has already left the parent, but its destruction is checked only once a
        // frame has run.
        Frame();
        Assert.True(loose.IsDestroyed);
    }

    // Multi multiplies component by component.
    [Fact]
    public void Multi_ComponentWise()
    {
        Assert.Equal(new Vector3(2, -6, 12), new Vector3(1, 2, 3).Multi(new Vector3(2, -3, 4)));
        Assert.Equal(new Vector2(3, 8), new Vector2(1, 2).Multi(new Vector2(3, 4)));
        // The overload with three numbers must keep zero and sign: 2 * 0 = 0 and 3 * -1 = -3.
        Assert.Equal(new Vector3(2, 0, -3), new Vector3(1, 2, 3).Multi(2, 0, -1));
    }
}
