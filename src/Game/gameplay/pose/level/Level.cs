using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// One pose level: lines up its characters, measures each release against the slot,
/// judges the level, gives hints and dresses the play area for loss, revive and win.
public sealed partial class Level : Component
{
    /// Largest distance (world units) between a character and its slot that counts as placed.
    public const float offsetDistanceCheck = 0.25f;

    /// Seconds of one blink of the hint marker.
    public const float timeFadeHint = 1f;

    /// Distance stored for a character that has not been released yet.
    public const float NotReleasedDistance = 500f;

    /// Tween id of the hint marker's blinking.
    public const string LoopHintId = "loopHint";

    // Authored references (set by the level template).
    public Prefab? characterTemplate;
    public Prefab? hintTemplate;
    public SpriteRenderer? bgSprRdr;
    public SpriteRenderer? redLineSpr;
    public SpriteRenderer? coverSprRdr;
    public SpriteRenderer? levelBorderSprRdr;
    public SpriteRenderer? gameOverFrameBoder;
    public SpriteMask? spriteMaskObj;
    public Vector3[] edgesPoints = new Vector3[2];
    public LevelData data = new();

    public readonly List<CharacterPoseController> characterPoseControllers = new();
    public readonly List<float> offsetDistancesList = new();
    public readonly List<int> listRightPoseIndex = new();
    public int currentCharacterIndex = -1;
    public int totalCharacterPlaced;
    public bool isAnimatingHint;
    public SpriteRenderer? hintRdr;

    private Vector3 _frameRootPosition;
    private Vector3 _maskRootPosition;
    private Vector3 _maskRootScale = Vector3.One;
    private bool _releasePending;
    // Releases count only while the level can still pass: from its start (or a revive) until
    // time is up or an outcome is out. The outcome of one attempt is posted once.
    private bool _canPass;
    private bool _outcomePosted;
    private readonly Action<Finger> _onFingerUp;
    private readonly StateDelegate _onStateChanged;
    private readonly BusListeners _bus;

    public Level()
    {
        _bus = new BusListeners()
            .On(EventID.OnSelectCharacter, OnCharaterSelected)
            .On(EventID.OnCheckGameComplete, CheckGameComplete)
            .On(EventID.OnReadyToCheckGameComplete, OnTimeUp)
            .On(EventID.OnCheckHint, CheckHint);
        _onFingerUp = OnFingerUp;
        _onStateChanged = OnStateChanged;
    }

    protected override void OnEnable()
    {
        OpenAttempt();
        this.PostEvent(EventID.OnLevelLoaded, data.levelTime);
        this.PostEvent(EventID.CamsizeEvent, edgesPoints);
        _bus.Register();
        Touch.FingerUp += _onFingerUp;
        GameStateManager.OnStateChanged += _onStateChanged;
        GetListRightPose();
        SetShown(coverSprRdr, false);
        SetShown(levelBorderSprRdr, false);
        if (bgSprRdr != null) bgSprRdr.MaskInteraction = SpriteMaskInteraction.None;
        SetShown(gameOverFrameBoder, false);
        RecordRoots();
        FirebaseManager.LogLevelStart(CurrentLevel, "level_start");
    }

    protected override void OnDisable()
    {
        _bus.Remove();
        Touch.FingerUp -= _onFingerUp;
        GameStateManager.OnStateChanged -= _onStateChanged;
        _releasePending = false;
    }

    protected override void Start() => CreateCharacters();

    // The release is judged after the characters' own frame work, so a tap's pose change
    // and the finger's last movement both count at that release.
    protected override void LateUpdate()
    {
        if (!_releasePending) return;
        _releasePending = false;
        HandleRelease();
    }

    /// Appends the required pose of every config.
    public void GetListRightPose()
    {
        for (int i = 0; i < data.configs.Count; i++) listRightPoseIndex.Add((int)data.configs[i].pose);
    }

    private static int CurrentLevel => DataManager.UserData?.level ?? 0;

    private void RecordRoots()
    {
        if (gameOverFrameBoder != null) _frameRootPosition = gameOverFrameBoder.Transform.LocalPosition;
        if (spriteMaskObj != null)
        {
            _maskRootPosition = spriteMaskObj.Transform.LocalPosition;
            _maskRootScale = spriteMaskObj.Transform.LocalScale;
        }
    }

    private void CreateCharacters()
    {
        if (characterTemplate == null) return;
        var a = edgesPoints[0];
        float d = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(edgesPoints[1].X, edgesPoints[1].Y));
        int n = data.configs.Count;
        for (int i = 0; i < n; i++)
        {
            var obj = ObjectPool.Spawn(characterTemplate, Transform);
            obj.Transform.Position = new Vector3(a.X + d / (n + 1) * (i + 1), -3f, 0f);
            obj.Name = "Character: " + i;
            var controller = obj.GetComponent<CharacterPoseController>()!;
            var characterData = FindCharacter((int)data.configs[i].character);
            if (characterData != null) controller.Init(characterData);
            obj.SetActive(true);
            characterPoseControllers.Add(controller);
            offsetDistancesList.Add(NotReleasedDistance);
        }
    }

    internal static CharacterData? FindCharacter(int index)
    {
        var characters = DataManager.CharacterAsset?.characters;
        if (characters == null) return null;
        for (int i = 0; i < characters.Count; i++)
            if (characters[i].index == index) return characters[i];
        return null;
    }

    private static void SetShown(SpriteRenderer? renderer, bool shown)
    {
        if (renderer != null) renderer.SceneObject.SetActive(shown);
    }
}
