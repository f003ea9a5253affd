using System.Collections;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The pyramid scene's manager: loads the chosen level, places the target line and the ground, shows the
/// hand tutorial on first play and turns a time-out into the level's loss.
public sealed partial class PyramidLevelManager : Singleton<PyramidLevelManager>
{
    /// Tween id of the hand's stroke.
    public const string TutTweenId = "pyramidTut";

    public TutData tutData = new();
    public Camera? ingameCamera;
    public SceneObject? target;
    public SpriteRenderer? groundSpr;
    public SceneObject? handTut;
    public bool isAnimatingTut;
    public float timeAnimateTut = 1f;
    public SceneObject? levelObj;

    private readonly BusListeners _bus;
    private readonly StateDelegate _onStateChanged;
    private WaitForSeconds? _strokePause;

    public PyramidLevelManager()
    {
        _bus = new BusListeners()
            .On(EventID.OnSelectPyramidCharacter, OnSelectCharacter)
            .On(EventID.OnPyramidGameOver, OnGameOver);
        _onStateChanged = OnStateChanged;
    }

    /// The scene camera.
    public static Camera? GameCam => Instance?.ingameCamera;

    protected override void OnCreated()
    {
        var user = DataManager.UserData;
        if (user != null && user.isPyramidTutShowed)
        {
            handTut?.SetActive(false);
            return;
        }
        isAnimatingTut = true;
        handTut?.SetActive(true);
    }

    protected override void OnEnable()
    {
        _bus.Register();
        GameStateManager.OnStateChanged += _onStateChanged;
    }

    protected override void OnDisable()
    {
        _bus.Remove();
        GameStateManager.OnStateChanged -= _onStateChanged;
    }

    // Routines run from the first frame on: the stroke starts here rather than at creation.
    protected override void Start()
    {
        PlaceLineAndGround();
        if (isAnimatingTut) StartCoroutine(HandStroke());
    }

    /// The level entry to play: the selected pyramid, else the player's; kept inside the list.
    public static PyramidLevelData? ChosenEntry()
    {
        var levels = DataManager.LevelAsset?.pyramidLevels;
        if (levels == null || levels.Count == 0) return null;
        return levels[ChosenIndex(levels.Count)];
    }

    /// Position of the level to play in a list of <paramref name="count"/> pyramid levels.
    public static int ChosenIndex(int count)
    {
        var user = DataManager.UserData;
        int p = user == null ? 0 : user.selectedPyramid != -1 ? user.selectedPyramid : user.pyramidLevel;
        // The fifth-level offer raises the player's pyramid level without looking at the list, and a
        // replayed level can leave it at -1: play the nearest level that exists.
        return Math.Clamp(p, 0, Math.Max(count - 1, 0));
    }

    /// The pyramid level being played as the player counts it (the first is 1).
    public static int ChosenNumber() => ChosenIndex(DataManager.LevelAsset?.pyramidLevels?.Count ?? 1) + 1;

    /// Whether the level being played (or prepared) is a pyramid level: the flag, or a restart
    /// in the pyramid scene after the result has cleared it.
    public static bool IsPlayingPyramid()
        => DataManager.UserData is { isSpecialLevel: true } || SceneHelper.ContentSceneName == LoadGameContent.PyramidScene;

    /// Puts the target line at the chosen level's height and the ground under the row of characters.
    public void PlaceLineAndGround()
    {
        var entry = ChosenEntry();
        if (target != null && entry != null)
        {
            var p = target.Transform.Position;
            target.Transform.Position = new Vector3(p.X, entry.targetPos, p.Z);
        }
        if (groundSpr != null && ingameCamera != null)
        {
            var p = groundSpr.Transform.LocalPosition;
            groundSpr.Transform.LocalPosition = new Vector3(p.X, ingameCamera.OrthographicSize * -0.5f, p.Z);
        }
    }

    private void OnStateChanged(GameState current, GameState last, object? data)
    {
        bool load = (current == GameState.Ready && last == GameState.Init) || current is GameState.Restart or GameState.Next;
        if (load) LoadLevel();
    }

    /// Replaces the level object by a fresh copy of the chosen level's template.
    public void LoadLevel()
    {
        if (levelObj != null)
        {
            // Off at once: the old level must not hear or take touches for the rest of this frame.
            levelObj.SetActive(false);
            ObjectPool.Recycle(levelObj);
        }
        levelObj = null;
        PlaceLineAndGround();
        string? path = ChosenEntry()?.levelPrefab;
        if (path == null) return;
        levelObj = ObjectPool.Spawn(PyramidLevelTemplates.For(path));
        levelObj.Transform.LocalScale = Vector3.One;
        levelObj.Transform.SetParent(Transform, true);
    }

    private void OnSelectCharacter(object? _)
    {
        Tweens.Kill(TutTweenId);
        handTut?.SetActive(false);
        isAnimatingTut = false;
    }

    private void OnGameOver(object? _) => PyramidOutcome.Lose();

    private IEnumerator HandStroke()
    {
        _strokePause ??= new WaitForSeconds(timeAnimateTut * 1.5f);
        while (isAnimatingTut)
        {
            if (handTut == null) yield break;
            handTut.Transform.Position = tutData.startPos;
            handTut.Transform.MoveTo(tutData.endPos, timeAnimateTut).SetId(TutTweenId);
            yield return _strokePause;
        }
    }
}
