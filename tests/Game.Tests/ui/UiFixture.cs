using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Ui;

/// A fresh headless host per test with a UI canvas, the screen manager on it, and a log recorder.
public abstract class UiFixture : HostedTest
{
    protected UiFixture(bool withManager = true) : base("ui", 3, new DateTime(2026, 1, 1, 19, 5, 9))
    {
        var canvasObj = new SceneObject("Canvas");
        Canvas = canvasObj.AddComponent<Canvas>();
        if (withManager) Manager = canvasObj.AddComponent<UIManager>();
    }

    protected Canvas Canvas { get; }

    protected UIManager? Manager { get; }

    /// An animated element under <paramref name="parent"/> (the canvas when null), started and hidden.
    protected UIAnimation Element(string name, NavigationType navigation, UIAnimation.Type animIn = UIAnimation.Type.FadeIn,
        UIAnimation.Type animOut = UIAnimation.Type.FadeOut, Transform? parent = null, float timeIn = 0.25f, bool hideAtStart = true)
    {
        var obj = new SceneObject(name, false);
        obj.Transform.SetParent(parent ?? Canvas.Transform, false);
        var rt = obj.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(400, 300);
        var anim = obj.AddComponent<UIAnimation>();
        anim.navigation = navigation;
        anim.animationIn = animIn;
        anim.animationOut = animOut;
        anim.startPos = UIAnimation.MovePosition.LeftScreenEdge;
        anim.endPos = UIAnimation.MovePosition.RightScreenEdge;
        anim.timeAnimationIn = timeIn;
        anim.hideAtStart = hideAtStart;
        obj.SetActive(true);
        return anim;
    }

    protected bool Logs(string text) => Logged.Any(l => l.Text.Contains(text, StringComparison.Ordinal));
}
