using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A headless game with the shipped content, a fresh profile, the state and core managers and
/// the "3_Battle" scene loaded; fingers are scripted and frames are 60 Hz. Every real game
/// object is used; only the toast and the advertising calls are watched through their seams.
public sealed class PoseLevelFixture : HostedTest
{
    public PoseLevelFixture(int width = 540, int height = 960) : this(new ScriptedInputSource(), width, height) { }

    private PoseLevelFixture(ScriptedInputSource input, int width, int height) : base("pose", new HostOptions
    {
        Seed = 7, Clock = new ManualClock(new DateTime(2026, 1, 1)), ContentPath = Fixtures.ShippedContentRoot,
        Input = input, ScreenWidth = width, ScreenHeight = height,
    })
    {
        Input = input;
        var data = new SceneObject("DataManager").AddComponent<DataManager>();
        data.ApplyContent(ContentLoader.LoadAll(Fixtures.ShippedContentRoot, checkLevels: false));
        DataManager.Load();
        new SceneObject(nameof(GameStateManager)).AddComponent<GameStateManager>();
        new SceneObject(nameof(GameCoreManager)).AddComponent<GameCoreManager>();
        PoseLevelServices.ShowNotice = Notices.Add;
        PoseLevelServices.ShowInterstitial = (onResult, placement, item, force) =>
        {
            Interstitials.Add((placement, item, force));
            onResult?.Invoke();
        };
        BattleScene.Register();
        // The scene's warm-up loads the first level's sprites over a few frames before the build.
        var load = SceneManager.LoadSceneAsync(BattleScene.SceneName);
        for (int i = 0; i < 300 && !load.IsDone; i++) Frame();
        Frame(2);
        Bus = new BusRecorder(EventID.OnSelectCharacter, EventID.OnLevelPass, EventID.OnFailLevel, EventID.OnCheckGameComplete,
            EventID.OnTutorialStep, EventID.OnTutorialDone, EventID.OnHintStage, EventID.OnWatchAdsToContinue,
            EventID.OnLevelLoaded, EventID.CamsizeEvent, EventID.OnChangePose);
    }

    public ScriptedInputSource Input { get; }

    public BusRecorder Bus { get; }

    public List<string> Notices { get; } = new();

    public List<(string Placement, string Item, bool Forced)> Interstitials { get; } = new();

    public UserData User => DataManager.UserData!;

    public LevelManager Manager => LevelManager.Instance!;

    public Level Level => Manager.levelObj!.GetComponent<Level>()!;

    public CharacterPoseController Character(int i) => Level.characterPoseControllers[i];

    public PoliceCharacter Officer => SceneQuery.FindObjectOfType<PoliceCharacter>()!;

    public GameState State => GameStateManager.CurrentState;

    /// Plays pose level <paramref name="level"/> (0-based) through LoadGame, Init and Ready.
    public void StartLevel(int level, bool tutorialDone = true, bool hintTutorialDone = true)
    {
        User.level = level;
        User.isTutShowed = tutorialDone;
        User.isHintTutShowed = hintTutorialDone;
        GameStateManager.LoadGame();
        GameStateManager.Init();
        GameStateManager.Ready(new MessageGSReady());
        Frame(2);
    }

    /// Plays a level made in memory (no level manager load), with the profile level given.
    public Level StartCustomLevel(PoseLevelFile file, int profileLevel = 5, bool tutorialDone = true)
    {
        User.level = profileLevel;
        User.isTutShowed = tutorialDone;
        User.isHintTutShowed = true;
        GameStateManager.Play();
        var obj = ObjectPool.Spawn(LevelTemplates.FromFile("Custom", file));
        Manager.levelObj = obj;
        Frame(2);
        return obj.GetComponent<Level>()!;
    }

    /// A level file with characters Char1, Char2, ... at the given slots and required poses.
    public static PoseLevelFile CustomFile(params (float X, float Y, Pose Pose)[] slots)
    {
        var configs = new PoseLevelConfig[slots.Length];
        for (int i = 0; i < slots.Length; i++)
            configs[i] = new PoseLevelConfig { character = (CharacterType)i, pose = slots[i].Pose, reftTf = new Vector2(slots[i].X, slots[i].Y) };
        return new PoseLevelFile
        {
            levelTime = 20, background = "sprites/backgrounds/park.png",
            edgesPoints = [new Vector2(-4, -3), new Vector2(4, -3)], configs = configs,
        };
    }

    public Vector2 ScreenOf(Vector3 world) => LevelManager.GameCam!.WorldToScreenPoint(new Vector2(world.X, world.Y));

    /// The point 1 m above a character's feet, where a finger grips it.
    public Vector3 Grip(int i) => Character(i).Transform.Position + new Vector3(0f, 1f, 0f);

    public void Press(Vector3 world)
    {
        Input.Down(ScreenOf(world));
        Frame();
    }

    public void Release()
    {
        Input.Up();
        Frame();
    }

    /// Presses on a character, holds for a number of frames and lets go without moving.
    public void Hold(int i, int frames)
    {
        Press(Grip(i));
        Frame(frames - 1);
        Release();
    }

    /// Taps a character <paramref name="count"/> times.
    public void Tap(int i, int count = 1)
    {
        for (int k = 0; k < count; k++) Hold(i, 1);
    }

    /// Drags a character by its grip so that its feet end at <paramref name="feet"/>, then lets go.
    public void DragTo(int i, Vector3 feet, int steps = 12)
    {
        var from = Grip(i);
        var to = feet + new Vector3(0f, 1f, 0f);
        var startScreen = ScreenOf(from);
        Press(from);
        var endScreen = ScreenOf(to);
        for (int s = 1; s <= steps; s++)
        {
            Input.Move(Vector2.Lerp(startScreen, endScreen, s / (float)steps));
            Frame();
        }
        Frame(10);
        Release();
    }

    /// Taps a character into its required pose and drags it onto its slot.
    public void Solve(int i)
    {
        int required = Level.listRightPoseIndex[i];
        int poses = Character(i).data!.poseDatas.Count;
        Tap(i, (required - Character(i).currentPoseIndex + poses) % poses);
        DragTo(i, Level.data.configs[i].reftTf.Position);
    }

    /// Components of a type active in any loaded scene.
    public int CountActive<T>() where T : Component
    {
        var roots = new List<SceneObject>();
        var found = new List<T>();
        for (int i = 0; i < SceneManager.SceneCount; i++) SceneManager.GetSceneAt(i).GetRootObjects(roots);
        foreach (var root in roots) root.GetComponentsInChildren(found);
        return found.Count;
    }

    public bool WasLogged(string text) => Logged.Any(e => e.Text == text);

    public int CountLogged(string text) => Logged.Count(e => e.Text == text);
}
