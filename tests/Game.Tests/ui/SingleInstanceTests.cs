/*
 * Builds each global UI service twice and checks that the static instance is still the first copy
 * and the second is destroyed. A string kind picks both the builder and the instance to read, so
 * the two lookups must agree.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Ui;

public sealed class SingleInstanceTests : UiFixture
{
    private static readonly Dictionary<string, Func<Transform, Component>> Builders = new()
    {
        ["toast"] = t => UIToastView.Build(t),
        ["popup"] = t => PopupMesView.Build(t),
        ["debug"] = t => DebugModeView.Build(t),
        ["loading"] = t => UILoadGameView.Build(t),
        ["manager"] = t => t.SceneObject.AddComponent<UIManager>(),
    };

    /// <summary>
    /// An unlisted kind falls through to UIManager, so a new service needs its own arm here besides
    /// its Builders entry.
    /// </summary>
    private static Component? Instance(string kind) => kind switch
    {
        "toast" => UIToast.instance,
        "popup" => PopupMes.instance,
        "debug" => DebugMode.instance,
        "loading" => UILoadGame.instance,
        _ => UIManager.instance,
    };

    // A second copy of a global UI service removes itself; the first stays the instance.
    [Theory]
    [InlineData("toast")]
    [InlineData("popup")]
    [InlineData("debug")]
    [InlineData("loading")]
    [InlineData("manager")]
    public void SecondCopy_RemovesItself(string kind)
    {
        // The fixture already supplies a manager, so that one counts as the first copy.
        var first = kind == "manager" ? Manager! : Builders[kind](Canvas.Transform);
        var other = new SceneObject("Other");
        other.AddComponent<Canvas>();
        var second = Builders[kind](other.Transform);
        Frame();
        Assert.Same(first, Instance(kind));
        Assert.True(second.IsDestroyed);
    }
}
