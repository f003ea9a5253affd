using System.Numerics;
using BenchmarkDotNet.Attributes;
using PosePatrol.Engine;

namespace PosePatrol.Bench;

/// One frame of a shop-like screen (60 cells) on a headless host: layout, pointer hand-off and
/// drawing. Once warm a frame should allocate nothing: idle, with a label changing its text, or while the grid is dragged.
[MemoryDiagnoser]
[MedianColumn]
public class UiFrameBenchmarks
{
    private GameHost _host = null!;
    private ScriptedInputSource _input = null!;
    private static readonly string[] Countdown = Enumerable.Range(0, 60).Select(i => $"00 : {59 - i:00}").ToArray();
    private Text _timer = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _input = new ScriptedInputSource();
        _host = new GameHost(new HostOptions { Input = _input, ScreenWidth = 540, ScreenHeight = 960 });
        var scroll = UiScreenBuilder.Build(60);
        var timerObject = new SceneObject("Timer");
        timerObject.Transform.SetParent(scroll.Transform, false);
        RectTransform.Of(timerObject).SizeDelta = new Vector2(300, 80);
        _timer = timerObject.AddComponent<Text>();
        _timer.FontSize = 48;
        _host.Run(1f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void IdleFrame() => _host.Step(1f / 60f);

    [Benchmark]
    public void TickingLabelFrame()
    {
        // A label whose text changes every frame: its layout is rebuilt each time.
        _timer.Value = Countdown[_frame++ % Countdown.Length];
        _host.Step(1f / 60f);
    }

    [Benchmark]
    public void DragFrame()
    {
        // A slow drag up and down over the grid, pressing again every 60 frames.
        int phase = _frame++ % 60;
        float y = 700 - 200 * MathF.Sin(phase / 60f * MathF.Tau);
        if (phase == 0) _input.Down(new Vector2(270, 700));
        else if (phase == 59) _input.Up();
        else _input.Move(new Vector2(270, y));
        _host.Step(1f / 60f);
    }
}
