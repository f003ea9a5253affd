using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A seeded random player for soak runs: clicks on buttons that are on screen and on random
/// points, drags, Escape, and focus loss, at 60 Hz on a headless host with a scripted mouse. It
/// counts what went wrong (exceptions out of a frame, error lines other than the expected ones)
/// and samples the heap and the pools so a run can tell whether they stay flat.
public sealed class Monkey
{
    /// Frames per simulated second.
    public const int FramesPerSecond = 60;

    // Errors the game logs on purpose while it runs normally: no analytics service, and a rewarded
    // video asked for before one has loaded.
    private static readonly string[] ExpectedErrors =
    {
        FirebaseManager.NullWarning,
        "[AdsManager] IRON ShowVideoReward --> RewardIsReady: False",
    };

    /// Whether an error line is one the game logs while it runs normally.
    public static bool IsExpectedError(string text)
    {
        for (int i = 0; i < ExpectedErrors.Length; i++)
            if (text.StartsWith(ExpectedErrors[i], StringComparison.Ordinal)) return true;
        return false;
    }

    private readonly GameHost _host;
    private readonly ScriptedInputSource _input;
    private readonly Random _random;
    private readonly List<Button> _buttons = new();
    private readonly List<SceneObject> _roots = new();
    private readonly List<string> _errors = new();
    private int _busyFrames;

    public Monkey(GameHost host, ScriptedInputSource input, int seed)
    {
        _host = host;
        _input = input;
        _random = new Random(seed);
        Log.MessageLogged += OnLogged;
    }

    /// Frames stepped so far.
    public long Frames { get; private set; }

    /// Actions taken so far.
    public long Actions { get; private set; }

    /// Exceptions that left a frame.
    public List<string> Exceptions { get; } = new();

    /// Error lines other than the expected ones (the first 50).
    public IReadOnlyList<string> UnexpectedErrors => _errors;

    /// Number of unexpected error lines.
    public int UnexpectedErrorCount { get; private set; }

    /// Heap and pool samples: (simulated second, bytes after a full collection, pooled objects).
    public List<(double Second, long Heap, int Pooled)> Samples { get; } = new();

    /// States the run went through, with how often.
    public Dictionary<GameState, int> StatesSeen { get; } = new();

    /// Stops listening to the log.
    public void Detach() => Log.MessageLogged -= OnLogged;

    /// Plays for <paramref name="seconds"/> simulated seconds, sampling the heap every
    /// <paramref name="sampleEvery"/> seconds (after <paramref name="beforeSample"/>, which lets a
    /// harness drop what it keeps itself); <paramref name="eachSecond"/> hears every simulated second.
    public void Run(double seconds, double sampleEvery, Action? beforeSample = null, Action? eachSecond = null)
    {
        long end = Frames + (long)(seconds * FramesPerSecond);
        long sampleFrames = Math.Max(1, (long)(sampleEvery * FramesPerSecond));
        long nextSample = Frames;
        while (Frames < end)
        {
            if (_busyFrames-- <= 0) Act();
            Step();
            if (Frames % FramesPerSecond == 0) eachSecond?.Invoke();
            if (Frames < nextSample) continue;
            beforeSample?.Invoke();
            Sample();
            nextSample += sampleFrames;
        }
    }

    private void Step()
    {
        try
        {
            _host.Step(1f / FramesPerSecond);
        }
        catch (Exception e)
        {
            Exceptions.Add(e.ToString());
        }
        Frames++;
        var state = GameStateManager.CurrentState;
        StatesSeen[state] = StatesSeen.TryGetValue(state, out int n) ? n + 1 : 1;
    }

    private void Sample()
    {
        int pooled = ObjectPool.instance != null ? ObjectPool.CountAllPooled() : 0;
        Samples.Add((Frames / (double)FramesPerSecond, GC.GetTotalMemory(true), pooled));
    }

    // One action, then a pause of a few frames as a player's hand would take.
    private void Act()
    {
        Actions++;
        _input.Up();
        int roll = _random.Next(100);
        if (QuitAsked()) _input.PressKey(Key.Escape);
        else if (roll < 55) ClickAButton();
        else if (roll < 75) Press(RandomPixel(), _random.Next(1, 6));
        else if (roll < 88) Drag();
        else if (roll < 95) _input.PressKey(Key.Escape);
        else LoseFocus();
        _busyFrames = _random.Next(4, 40);
    }

    // The quit question is answered with Escape: a soak run plays on.
    private static bool QuitAsked() => PopupMes.Status != UIAnimStatus.IsHide && PopupMes.instance?.title?.Value == UIMainScreen.QuitTitle;

    private void ClickAButton()
    {
        CollectButtons();
        if (_buttons.Count == 0)
        {
            Press(RandomPixel(), 2);
            return;
        }
        var button = _buttons[_random.Next(_buttons.Count)];
        Canvas.ForceUpdateCanvases();
        var rt = RectTransform.Of(button.SceneObject);
        Press(rt.LocalToScreenPoint(rt.Rect.Center), 2);
    }

    private void CollectButtons()
    {
        _buttons.Clear();
        _roots.Clear();
        for (int s = 0; s < SceneManager.SceneCount; s++) SceneManager.GetSceneAt(s).GetRootObjects(_roots);
        // The message layer and full-screen ads live across scene loads, outside the scenes above.
        if (PopupMes.instance != null) _roots.Add(TopOf(PopupMes.instance.Transform));
        if (SceneQuery.FindObjectOfType<HouseAdCard>() is { } card) _roots.Add(TopOf(card.Transform));
        foreach (var root in _roots)
        {
            if (root.IsDestroyed || !root.ActiveInHierarchy) continue;
            int before = _buttons.Count;
            root.GetComponentsInChildren(_buttons);
            for (int i = _buttons.Count - 1; i >= before; i--)
                if (!_buttons[i].IsInteractable() || IsQuitConfirm(_buttons[i])) _buttons.RemoveAt(i);
        }
    }

    private static SceneObject TopOf(Transform t)
    {
        while (t.Parent != null) t = t.Parent;
        return t.SceneObject;
    }

    private static bool IsQuitConfirm(Button button) => PopupMes.instance?.confirmButton == button && QuitAsked();

    private Vector2 RandomPixel() => new(_random.Next(_host.Render.Width), _random.Next(_host.Render.Height));

    private void Press(Vector2 pixel, int frames)
    {
        _input.Down(pixel);
        for (int i = 0; i < frames; i++) Step();
        _input.Up();
    }

    private void Drag()
    {
        var from = RandomPixel();
        var to = RandomPixel();
        _input.Down(from);
        int steps = _random.Next(5, 30);
        for (int i = 1; i <= steps; i++)
        {
            _input.Move(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        _input.Up();
    }

    // The window loses focus for a moment: the game pauses and comes back.
    private void LoseFocus()
    {
        _input.SetFocus(false);
        _host.SetFocus(false);
        _host.SetPaused(true);
        int frames = _random.Next(1, 30);
        for (int i = 0; i < frames; i++) Step();
        _input.SetFocus(true);
        _host.SetFocus(true);
        _host.SetPaused(false);
    }

    private void OnLogged(LogLevel level, string text)
    {
        if (level != LogLevel.Error || IsExpectedError(text)) return;
        UnexpectedErrorCount++;
        if (_errors.Count < 50 && !_errors.Contains(text)) _errors.Add(text);
    }
}
