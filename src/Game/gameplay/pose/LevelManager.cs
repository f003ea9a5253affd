using System.Collections;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Creates the level object for the level about to be played, owns the play camera used
/// for touch hit tests and runs the first-level tutorial hand.
public sealed partial class LevelManager : Singleton<LevelManager>
{
    /// Tween id of the hand's drag demonstration.
    public const string TutTweenId = "TUT";

    public TutorialData tutorialData = new();
    public Camera? ingameCamera;
    public Prefab? handTut;
    public SceneObject? levelObj;
    public SceneObject? handTutObj;

    private readonly StateDelegate _onStateChanged;
    private RoutineHandle? _demonstration;
    private WaitForSeconds? _demonstrationPause;
    private readonly BusListeners _bus;

    public LevelManager()
    {
        _bus = new BusListeners()
            .On(EventID.OnTutorialStep, OnTutorial)
            .On(EventID.OnTutorialDone, OnTutorialDone);
        _onStateChanged = OnStateChanged;
    }

    /// The tutorial positions of the scene.
    public static TutorialData? TutData => Instance?.tutorialData;

    /// The play-area camera.
    public static Camera? GameCam => Instance?.ingameCamera;

    /// The player's current level.
    public static int currentLevel
    {
        get => DataManager.UserData?.level ?? 0;
        set { if (DataManager.UserData != null) DataManager.UserData.level = value; }
    }

    protected override void OnEnable()
    {
        GameStateManager.OnStateChanged += _onStateChanged;
        _bus.Register();
    }

    protected override void OnDisable()
    {
        GameStateManager.OnStateChanged -= _onStateChanged;
        _bus.Remove();
    }

    private void OnStateChanged(GameState current, GameState last, object? data)
    {
        bool load = (current == GameState.Ready && last == GameState.Init) || current is GameState.Restart or GameState.Next;
        if (load) LoadLevel(null);
        WarmWhatMayFollow(current);
    }

    /// Replaces the level object by a fresh one of the template for the level to play.
    public void LoadLevel(object? obj)
    {
        if (levelObj != null)
        {
            // Off at once: the old level must not hear or take touches for the rest of this frame.
            levelObj.SetActive(false);
            ObjectPool.Recycle(levelObj);
        }
        levelObj = null;
        var user = DataManager.UserData;
        if (user == null) return;
        string? path = LevelPathToPlay(0);
        if (path != null)
        {
            levelObj = ObjectPool.Spawn(LevelTemplates.For(path));
            levelObj.Transform.LocalScale = Vector3.One;
            levelObj.Transform.SetParent(Transform, true);
        }
        if (user.level == 0 && !user.isTutShowed && handTutObj == null && handTut != null)
        {
            handTutObj = ObjectPool.Spawn(handTut);
            handTutObj.Transform.Position = tutorialData.tapPos;
        }
    }

    /// The level file of the level the profile plays, or of the one <paramref name="ahead"/> after it; null without one.
    public static string? LevelPathToPlay(int ahead)
    {
        var user = DataManager.UserData;
        var levels = DataManager.LevelAsset?.allLevels;
        if (user == null || levels == null || levels.Count == 0) return null;
        int n = (user.selectedLevel == -1 ? user.level : user.selectedLevel) + ahead;
        int i = ((n % levels.Count) + levels.Count) % levels.Count;
        return levels[i].levelPrefab;
    }

    /// The tutorial character was tapped: the hand starts showing the drag.
    public void OnTutorial(object? param)
    {
        if (handTutObj == null) return;
        var tap = handTutObj.GetComponent<TutorialHand>();
        if (tap != null) tap.Enabled = false;
        handTutObj.Transform.Position = tutorialData.rootDragPos;
        StopCoroutine(_demonstration);
        _demonstration = StartCoroutine(DragDemonstration());
    }

    /// The tutorial is over: the hand goes away.
    public void OnTutorialDone(object? param)
    {
        Tweens.Kill(TutTweenId);
        StopCoroutine(_demonstration);
        _demonstration = null;
        if (handTutObj != null) ObjectPool.Recycle(handTutObj);
        handTutObj = null;
    }

    private IEnumerator DragDemonstration()
    {
        _demonstrationPause ??= new WaitForSeconds(1f + 0.25f);
        while (true)
        {
            if (handTutObj == null) yield break;
            handTutObj.Transform.MoveTo(tutorialData.targetDragPos, 1f).SetId(TutTweenId);
            yield return _demonstrationPause;
            if (handTutObj != null) handTutObj.Transform.Position = tutorialData.rootDragPos;
        }
    }
}
