using System.Numerics;
using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Bench;

/// The game on a headless 540 × 960 host, started as `--screen shop` does (no app-open ad), run
/// past the start-up: the shop open over the "2_Idle" room with every cell filled.
public sealed class DecorScene : IDisposable
{
    private readonly ScriptedInputSource _fingers = new();
    private int _frame;

    public DecorScene()
    {
        Log.ToConsole = false;
        Host = GameRun.NewHost(new HostOptions { Seed = 1, ContentPath = ContentRoot(), ScreenWidth = 540, ScreenHeight = 960, Input = _fingers });
        GameBoot.StartDevScreen("shop");
        Host.Run(10f);
        Shop = UIPopupSkin.instance ?? throw new InvalidOperationException("no shop");
        if (GameStateManager.CurrentState != GameState.InShop || !Shop.IsShown || Shop.IsFilling)
            throw new InvalidOperationException("the shop did not open");
        Canvas.ForceUpdateCanvases();
        var view = RectTransform.Of(Shop.shopScrollView[0].SceneObject);
        GridCentre = view.LocalToScreenPoint(view.Rect.Center);
    }

    public GameHost Host { get; }

    public UIPopupSkin Shop { get; }

    /// Screen pixel at the centre of the walls grid.
    public Vector2 GridCentre { get; }

    public void Frame() => Host.Step(1f / 60f);

    /// Frames until the shop's fill routine has filled every cell; how many it took.
    public int FillAgain()
    {
        Shop.Ins_FillData();
        int frames = 0;
        while (Shop.IsFilling)
        {
            Frame();
            frames++;
        }
        return frames;
    }

    /// Holds a finger on the grid and moves it up and down, a little each frame.
    public void ScrollFrame()
    {
        if (_frame == 0) _fingers.Down(GridCentre);
        _fingers.Move(GridCentre + new Vector2(0f, MathF.Sin(_frame++ * 0.05f) * 150f));
        Frame();
    }

    /// Back to the room on the main screen.
    public void CloseShop()
    {
        Shop.Back();
        Host.Run(1f);
    }

    public void Dispose()
    {
        Host.Dispose();
        GameRun.ResetProcessState();
    }

    private static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PosePatrol.sln"))) return Path.Combine(dir.FullName, "content");
        throw new InvalidOperationException("PosePatrol.sln not found above " + AppContext.BaseDirectory);
    }
}
