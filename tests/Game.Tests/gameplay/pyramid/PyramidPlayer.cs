using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// One shipped pyramid level under the real developer boot (the game's flow and screens, the HUD counting) on a headless
/// 540 × 960 host, played by one scripted finger at 60 Hz.
public sealed class PyramidPlayer : HostedTest
{
    // Probe spacing over a character's figure, metres.
    private const float ProbeStep = 0.08f;

    public PyramidPlayer(int level, bool tutorialSeen = true, int seed = 5, int laterBuild = 0)
        : this(level, new ScriptedInputSource(), tutorialSeen, seed, laterBuild)
    {
    }

    private PyramidPlayer(int level, ScriptedInputSource fingers, bool tutorialSeen, int seed, int laterBuild)
        : this(level, fingers, fingers, new ManualClock(new DateTime(2026, 5, 1)), seed, tutorialSeen, laterBuild)
    {
    }

    /// A level whose input comes from <paramref name="input"/> (a recorder or a replay); <paramref name="fingers"/>
    /// is what the test moves (it may be fed through the recorder).
    /// <paramref name="laterBuild"/> more pictures in the scene's warm-up build the level that many frames later at most.
    public PyramidPlayer(int level, IInputSource input, ScriptedInputSource fingers, IClock clock, int seed, bool tutorialSeen = true, int laterBuild = 0)
        : base("pyramid", new HostOptions { Seed = seed, Clock = clock, ContentPath = Fixtures.ShippedContentRoot, Input = input })
    {
        Input = fingers;
        Start = GameBoot.StartDevPyramid(level, tutorialSeen);
        if (laterBuild > 0) WarmMore(laterBuild);
        SceneManager.SceneLoaded += (scene, _) => { if (scene.Name == PyramidScene.SceneName) BuildFrame = Time.FrameCount; };
        Bus = new BusRecorder(EventID.OnSelectPyramidCharacter, EventID.OnReleaseCharacter, EventID.OnPyramidLevelLoaded,
            EventID.OnPyramidGameOver, EventID.OnSkipPyramidLevel, EventID.OnWatchAdsToContinue);
        GameStateManager.OnStateChanged += (c, l, _) =>
        {
            States.Add(c);
            if (c == GameState.Complete && WinFrame < 0) WinFrame = Time.FrameCount;
        };
        for (int i = 0; i < 600 && !(IsPlaying() && LoadingScreenGone()); i++) Frame();
        Assert.True(IsPlaying(), "pyramid " + level + " never reached Play");
        Assert.True(LoadingScreenGone(), "pyramid " + level + ": the loading screen never went");
        Frame(2);
    }

    public ScriptedInputSource Input { get; }

    /// Frame in which the pyramid scene was built.
    public long BuildFrame { get; private set; } = -1;

    // Each further picture is one more texture in the warm-up, a frame more under the loading screen.
    private static void WarmMore(int pictures)
    {
        var extra = Directory.GetFiles(Path.Combine(Fixtures.ShippedContentRoot, "sprites/characters"), "Char*_Pose4.png")
            .Concat(Directory.GetFiles(Path.Combine(Fixtures.ShippedContentRoot, "sprites/characters"), "Char*_Pose3.png"))
            .Order(StringComparer.Ordinal).Take(pictures).ToList();
        SceneManager.RegisterWarmup(PyramidScene.SceneName, () => PyramidSprites.OfSceneToPlay().Concat(extra));
    }

    public GameUIManager Start { get; }

    public UIInGame Hud => Start.inGameScreen!;

    public BusRecorder Bus { get; }

    public List<GameState> States { get; } = new();

    /// Frame of the first win, -1 before it.
    public long WinFrame { get; private set; } = -1;

    public PyramidLevel Level => PyramidLevelManager.Instance!.levelObj!.GetComponent<PyramidLevel>()!;

    public IReadOnlyList<CharacterPyramidController> Characters => Level.characterPyramids;

    public int Count(GameState state) => States.Count(s => s == state);

    private static bool LoadingScreenGone() => UILoadGame.instance?.anim is not { } anim || anim.Status == UIAnimStatus.IsHide;

    private static bool IsPlaying()
        => GameStateManager.CurrentState == GameState.Play
           && PyramidLevelManager.Instance?.levelObj?.GetComponent<PyramidLevel>() is { } l && l.characterPyramids.Count > 0;

    public static Vector2 ScreenOf(Vector2 world) => PyramidLevelManager.GameCam!.WorldToScreenPoint(world);

    public static Vector2 WorldOf(Vector2 screen) => PyramidLevelManager.GameCam!.ScreenToWorldPoint(screen);

    /// A world point on the character's figure that the finger's probe resolves to it, nearest to its middle.
    public Vector2 GripOf(CharacterPyramidController c)
    {
        var figure = c.charRdr!;
        var b = figure.Sprite!.Bounds;
        var middle = new Vector2(b.Center.X, b.Y + b.Height * 0.45f);
        Vector2? best = null;
        for (float y = b.Y; y < b.Y + b.Height; y += ProbeStep)
            for (float x = b.X; x < b.X + b.Width; x += ProbeStep)
            {
                var world = figure.Transform.TransformPoint(new Vector2(x, y));
                if (PyramidPick.At(world) != c.fallingCol) continue;
                var local = new Vector2(x, y);
                if (best == null || Vector2.Distance(local, middle) < Vector2.Distance(best.Value, middle)) best = local;
            }
        Assert.True(best != null, c.SceneObject.Name + ": no point of its figure picks it");
        return figure.Transform.TransformPoint(best!.Value);
    }

    /// Presses on the character, asserting that it is picked up, and holds.
    public void Press(CharacterPyramidController c, Vector2? at = null)
    {
        int before = Bus.Count(EventID.OnSelectPyramidCharacter);
        Input.Down(ScreenOf(at ?? GripOf(c)));
        Frame();
        var picks = Bus.Payloads(EventID.OnSelectPyramidCharacter);
        Assert.True(picks.Count == before + 1, $"{c.SceneObject.Name}: the press made {picks.Count - before} pickups");
        Assert.Equal(c.SceneObject.Name, picks[^1]);
    }

    /// Moves the held finger to a world point over some frames.
    public void MoveTo(Vector2 world, int frames = 20)
    {
        var from = Host.Input.PointerPosition;
        var to = ScreenOf(world);
        for (int s = 1; s <= frames; s++)
        {
            Input.Move(Vector2.Lerp(from, to, s / (float)frames));
            Frame();
        }
    }

    /// Lifts the finger.
    public void Up()
    {
        Input.Up();
        Frame();
    }

    /// Picks the character up, carries it so the grip ends at <paramref name="world"/>, lets it hang still and drops it.
    public void Carry(CharacterPyramidController c, Vector2 world, float hangSeconds = 1.5f)
    {
        Press(c);
        MoveTo(world, 30);
        Run(hangSeconds);
        Up();
    }

    /// Where the scripted drops build the pile: against the left wall, which holds it up.
    public const float PileX = -2.9f;

    /// Picks the character up, hangs it with its feet <paramref name="clearance"/> metres above the pile at
    /// <paramref name="x"/>, drops it and waits a little for it to land.
    public void DropOnPile(CharacterPyramidController c, float x = PileX, float clearance = 0.4f)
    {
        var grip = GripOf(c);
        // The grip sits this far above the feet once the character has grown to full size.
        float gripAbove = (grip.Y - c.Transform.Position.Y) / PyramidLevel.WaitingScale;
        float top = PileTop().Y;
        float ceiling = PyramidLevelManager.GameCam!.OrthographicSize - 0.5f;
        Carry(c, new Vector2(x, MathF.Min(top + clearance + gripAbove, ceiling)), 0.7f);
        Run(1.3f);
    }

    /// Builds the pile as a player would: every character from the row onto it, then, while time is left, the
    /// lowest fallen one onto it again. Stops at the win; returns the number of drops.
    public int BuildPile()
    {
        int drops = 0;
        foreach (var c in Characters.ToList())
        {
            if (Ended) return drops;
            DropOnPile(c);
            drops++;
        }
        while (!Ended && Hud.currentTime > 4)
        {
            DropOnPile(LowestFallen());
            drops++;
        }
        for (int f = 0; f < 240 && !Ended; f++) Frame();
        return drops;
    }

    /// Whether the level has been won or lost.
    public bool Ended => Count(GameState.Complete) + Count(GameState.GameOver) > 0;

    private CharacterPyramidController LowestFallen()
    {
        CharacterPyramidController? lowest = null;
        float best = float.MaxValue;
        foreach (var c in Characters)
        {
            float top = float.MinValue;
            foreach (var p in WorldOutline(c)) top = MathF.Max(top, p.Y);
            if (top < best) { best = top; lowest = c; }
        }
        return lowest!;
    }

    /// Floor height, metres.
    public static float Floor => PyramidLevelManager.GameCam!.OrthographicSize * -0.5f;

    /// The highest point of the let-go characters' shapes (the floor when none), with its x.
    public (float X, float Y) PileTop()
    {
        float top = Floor, x = 0f;
        foreach (var c in Characters)
        {
            if (c.fallingCol is not { IsTrigger: false }) continue;
            foreach (var p in WorldOutline(c))
                if (p.Y > top) { top = p.Y; x = p.X; }
        }
        return (x, top);
    }

    /// The character's stacking shape in world metres.
    public static IEnumerable<Vector2> WorldOutline(CharacterPyramidController c)
    {
        var shape = (PolygonCollider2D)c.fallingCol!;
        foreach (var part in shape.Parts)
            foreach (var p in part)
                yield return shape.Transform.TransformPoint(p);
    }

    // Points 10 cm inside the edge of one character's shape that lie inside another's: a deep overlap. A point
    // 10 cm towards the middle that is outside the shape itself (across the gap under an arm, where the other may
    // rest) is no point inside the edge.
    public static int DeepPoints(CharacterPyramidController c, CharacterPyramidController other)
    {
        var outline = WorldOutline(c).ToList();
        var centre = outline.Aggregate(Vector2.Zero, (a, p) => a + p) / outline.Count;
        int deep = 0;
        foreach (var p in outline)
        {
            var inward = centre - p;
            if (inward.Length() < 0.2f) continue;
            var inside = p + Vector2.Normalize(inward) * 0.1f;
            if (c.fallingCol!.OverlapPoint(inside) && other.fallingCol!.OverlapPoint(inside)) deep++;
        }
        return deep;
    }

    public static Vector2 Vec2(Vector3 v) => new(v.X, v.Y);
}
