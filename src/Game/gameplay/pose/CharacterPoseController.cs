using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// One character of a pose level: dragged onto its slot by the touch components on its
/// object, tapped through its poses, and reporting touches to the level over the bus.
public sealed partial class CharacterPoseController : Component
{
    /// Longest press (game seconds) that counts as a tap.
    public const float offsetDetectTap = 0.125f;

    /// Longest mouse click (game seconds) that counts as a tap.
    public const float MouseTapSeconds = 0.3f;

    /// Farthest (render-target pixels) a mouse click may move and still tap.
    public const float MouseTapMovePixels = 8f;

    /// Tutorial taps needed.
    public const int stepRequired = 1;

    /// Physics layer of the touch shapes.
    public const string CharacterLayer = "Character";

    public int id;
    public SpriteRenderer? charRdr;
    public SpriteRenderer? displayRdr;
    public DragTranslate? drag;
    public SelectByFinger? select;
    public float timeOnTap;
    public bool isCheckingGameComplete;
    public int tutCount;

    private PolygonCollider2D? _touchShape;
    private bool _pressedOnMe;
    private readonly BusListeners _bus;

    public CharacterPoseController()
    {
        _bus = new BusListeners()
            .On(EventID.OnSelectCharacter, OnCharacterSelected)
            .On(EventID.OnReadyToCheckGameComplete, OnReadyToComplete)
            .On(EventID.OnLevelPass, OnLevelPassed)
            .On(EventID.OnFailLevel, OnReadyToComplete)
            .On(EventID.OnWatchAdsToContinue, OnReborn);
    }

    /// The character's catalogue entry.
    public CharacterData? data { get; private set; }

    /// The pose being shown, an index into the pose list.
    public int currentPoseIndex { get; private set; }

    /// Set once a hint has pointed at this character.
    public bool isHintedOnce { get; private set; }

    /// Sets the character up in its first pose.
    public void Init(CharacterData characterData)
    {
        data = characterData;
        currentPoseIndex = 0;
        id = characterData.index;
        // Boxed now, under the loading screen: the first press in play makes nothing.
        Boxed.Int(id);
        var sprite = Level.PoseSprite(characterData, 0);
        if (charRdr != null)
        {
            charRdr.Transform.LocalScale = Vector3.One;
            charRdr.Sprite = sprite;
            charRdr.Color = charRdr.Color.WithAlpha(0f);
            charRdr.SortingOrder = 2;
        }
        if (displayRdr != null)
        {
            displayRdr.Transform.LocalScale = Vector3.One;
            displayRdr.Sprite = sprite;
            displayRdr.SortingOrder = 2;
        }
        if (drag != null) drag.Camera = LevelManager.GameCam;
        ShapeTouchArea(sprite);
        ReadyEveryPose(characterData);
    }

    // The level is built under the loading screen: every pose's picture, touch outline and touch
    // shape are made now, so the first tap on a new pose builds nothing during play.
    private void ReadyEveryPose(CharacterData characterData)
    {
        for (int i = 1; i < characterData.poseDatas.Count; i++)
        {
            var sprite = Level.PoseSprite(characterData, i);
            if (sprite?.Path == null) continue;
            var outline = StoredOutline.For(sprite);
            _touchShape?.KeepReady(outline);
        }
    }

    /// Marks the character as hinted.
    public void IsHinted() => isHintedOnce = true;

    /// Shows the next pose (the last wraps to the first) and reshapes the touch area to it.
    public void ChangePose()
    {
        int count = data?.poseDatas.Count ?? 0;
        if (count == 0) return;
        currentPoseIndex++;
        if (currentPoseIndex >= count) currentPoseIndex = 0;
        var sprite = Level.PoseSprite(data, currentPoseIndex);
        if (charRdr != null) charRdr.Sprite = sprite;
        if (displayRdr != null) displayRdr.Sprite = sprite;
        ShapeTouchArea(sprite);
        this.PostEvent(EventID.OnChangePose);
    }

    protected override void OnEnable()
    {
        isCheckingGameComplete = false;
        _bus.Register();
    }

    protected override void OnDisable()
    {
        _bus.Remove();
    }

    /// Draws the touched character above the others.
    public void OnCharacterSelected(object? param)
    {
        int order = param is int index && data != null && index == data.index ? 3 : 2;
        if (charRdr != null) charRdr.SortingOrder = order;
        if (displayRdr != null) displayRdr.SortingOrder = order;
    }

    /// The level is being judged or is over: no more dragging or tapping.
    public void OnReadyToComplete(object? param)
    {
        if (drag != null) drag.Enabled = false;
        if (select != null) select.Enabled = false;
        isCheckingGameComplete = true;
    }

    /// The level passed: input stops, and a tutorial whose tap won the level ends with it.
    public void OnLevelPassed(object? param)
    {
        OnReadyToComplete(param);
        EndTutorialIfWaiting();
    }

    /// Revived with bonus time: dragging works again.
    public void OnReborn(object? param)
    {
        if (drag != null) drag.Enabled = true;
        if (select != null) select.Enabled = true;
    }

    private void ShapeTouchArea(Sprite? sprite)
    {
        if (sprite?.Path == null || charRdr == null) return;
        var outline = StoredOutline.For(sprite);
        // Reshaping in place keeps one collider; the old shape is gone before the next query.
        if (_touchShape != null && !_touchShape.IsDestroyed) _touchShape.SetOutline(outline);
        else _touchShape = PolygonCollider2D.AddTo(charRdr.SceneObject, outline);
    }
}
