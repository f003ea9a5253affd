using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Ui;

public sealed class FloatingTextTests : UiFixture
{
    // Floating texts go back to the pool when their move ends; an eleventh at once over ten pooled makes a new copy.
    [Fact]
    public void FloatingTexts_ComeFromPool_AndReturn()
    {
        var template = new Prefab("FloatText", root => root.AddComponent<TextRenderer>());
        var manager = new SceneObject("Effects").AddComponent<TextMeshEffectManager>();
        manager.textMesh = template;
        Frame();
        Assert.Equal(10, ObjectPool.CountPooled(template));
        for (int i = 0; i < 11; i++) manager.DoAnimation("+" + i, Color.Yellow, new Vector3(0, 1, 0));
        Assert.Equal(0, ObjectPool.CountPooled(template));
        Assert.Equal(11, ObjectPool.CountSpawned(template));
        Run(0.5f);
        Assert.Equal(0, ObjectPool.CountSpawned(template));
        Assert.Equal(11, ObjectPool.CountPooled(template));
    }

    // A floating text rises by the offset from its start and carries its text and colour.
    [Fact]
    public void FloatingText_RisesWithTextAndColour()
    {
        var template = new Prefab("FloatText", root => root.AddComponent<TextRenderer>());
        var manager = new SceneObject("Effects").AddComponent<TextMeshEffectManager>();
        manager.textMesh = template;
        manager.initialPoolSize = 1;
        Frame();
        manager.DoAnimation("+5", Color.Green, new Vector3(2, 1, 0), 2f, 0.5f);
        var copy = ObjectPool.GetSpawned(template, null, false)[0].GetComponent<TextRenderer>()!;
        Run(0.3f);
        Assert.Equal(("+5", Color.Green), (copy.Text, copy.Color));
        Assert.InRange(copy.Transform.Position.Y, 1.5f, 3f);
    }
}
