using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Ui;

/// A fresh headless host per test with a UI canvas, the screen manager on it, and a log recorder.
public abstract class UiFixture : IDisposable
{
    protected const float Dt = 1f / 60f;
    private readonly List<(LogLevel Level, string Text)> _log = new();

    protected UiFixture(bool withManager = true)
    {
        Log.ToConsole = false;
        DataPath = Path.Combine(Path.GetTempPath(), "pp-ui-test-" + Guid.NewGuid().ToString("N"));
        Host = new GameHost(new HostOptions { Seed = 3, DataPath = DataPath, Clock = new ManualClock(new DateTime(2026, 1, 1, 19, 5, 9)) });
        Log.MessageLogged += OnLogged;
        UIAnimation.ResetHooks();
        DebugMode.IsDebugMode = false;
        DebugMode.events.Clear();
        UISound.Play = null;
        var canvasObj = new SceneObject("Canvas");
        Canvas = canvasObj.AddComponent<Canvas>();
        if (withManager) Manager = canvasObj.AddComponent<UIManager>();
    }

    protected GameHost Host { get; }

    protected string DataPath { get; }

    protected Canvas Canvas { get; }

    protected UIManager? Manager { get; }

    protected IReadOnlyList<(LogLevel Level, string Text)> Logged => _log;

    /// Runs frames of 1/60 s for <paramref name="seconds"/>.
    protected void Run(float seconds) => Host.Run(seconds, Dt);

    protected void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) Host.Step(Dt);
    }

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

    protected bool Logs(string text) => _log.Exists(l => l.Text.Contains(text, StringComparison.Ordinal));

    public virtual void Dispose()
    {
        Log.MessageLogged -= OnLogged;
        Host.Dispose();
        UIAnimation.ResetHooks();
        UIManager.UrlOpener = new SystemUrlOpener();
        UISound.Play = null;
        DebugMode.events.Clear();
        try { Directory.Delete(DataPath, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    private void OnLogged(LogLevel level, string text) => _log.Add((level, text));
}
