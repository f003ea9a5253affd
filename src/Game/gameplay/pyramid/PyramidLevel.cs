using System.Globalization;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// One pyramid level: lays out its characters once, tells the HUD its time, grants the skip and the
/// revive's bonus seconds.
public sealed partial class PyramidLevel : Component
{
    /// Local scale of a character waiting in the row.
    public const float WaitingScale = 0.65f;

    public Prefab? characterPrefab;
    public LevelData data = new();
    public Transform?[] edgesPoints = new Transform?[2];
    public readonly List<CharacterPyramidController> characterPyramids = new();

    /// The picture a character without character data is shown in (the template's own).
    public Sprite? defaultSprite;

    private readonly BusListeners _bus;
    private readonly StateDelegate _onStateChanged;
    private bool _laidOut;

    public PyramidLevel()
    {
        _bus = new BusListeners().On(EventID.OnSkipPyramidLevel, OnSipLevel);
        _onStateChanged = OnStateChanged;
    }

    protected override void OnEnable()
    {
        this.PostEvent(EventID.OnPyramidLevelLoaded, data.levelTime);
        _bus.Register();
        GameStateManager.OnStateChanged += _onStateChanged;
    }

    protected override void OnDisable()
    {
        _bus.Remove();
        GameStateManager.OnStateChanged -= _onStateChanged;
    }

    protected override void Start() => LayOut();

    /// Makes the characters in the row; a level object is laid out once and keeps its characters.
    public void LayOut()
    {
        if (_laidOut || characterPrefab == null) return;
        _laidOut = true;
        var a = Point(0);
        var b = Point(1);
        float d = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        int n = data.configs.Count;
        float y = (PyramidLevelManager.GameCam?.OrthographicSize ?? 0f) * -0.5f;
        for (int i = 0; i < n; i++)
        {
            var obj = ObjectPool.Spawn(characterPrefab, Transform);
            obj.Transform.LocalScale = new Vector3(WaitingScale);
            var at = new Vector3(a.X + d / (n + 1) * (i + 1), y, 0f);
            obj.Transform.Position = at;
            var character = obj.GetComponent<CharacterPyramidController>()!;
            // The body jumps to its place instead of travelling there from the spawn point.
            if (character.rigidbody2D != null) character.rigidbody2D.Position = new Vector2(at.X, at.Y);
            var sprite = PoseSprite(data.configs[i]) ?? defaultSprite;
            if (sprite != null) character.Init(sprite);
            // Every character gets a name of its own: the finger and the bus tell them apart by it.
            obj.Name = string.Format(CultureInfo.InvariantCulture, "Character {0}", i);
            obj.SetActive(true);
            characterPyramids.Add(character);
        }
    }

    private Vector3 Point(int i) => i < edgesPoints.Length && edgesPoints[i] is { } t ? t.Position : Vector3.Zero;

    // The pose picture of an entry, or null when the character has no data.
    private static Sprite? PoseSprite(LevelConfig config)
        => PosePath(config.character, config.pose) is { } path ? Sprite.Load(path) : null;

    /// The pose picture's path of a character, or null when the character or pose has no data.
    public static string? PosePath(CharacterType type, Pose pose)
    {
        var character = Level.FindCharacter((int)type);
        if (character == null) return null;
        int p = (int)pose;
        return p >= 0 && p < character.poseDatas.Count ? character.poseDatas[p].sprite : null;
    }

    private void OnSipLevel(object? _) => PyramidOutcome.Win();

    private void OnStateChanged(GameState current, GameState last, object? data)
    {
        if (current == GameState.RebornContinue)
            this.PostEvent(EventID.OnWatchAdsToContinue, DataManager.GameConfig?.timeBonusByAds ?? 10);
    }
}
