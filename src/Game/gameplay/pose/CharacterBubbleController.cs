using System.Collections;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Makes a character dream: every few seconds a thought bubble pops up on one side of it (picked at
/// random; the kissy one is mirrored) showing a random piece of room decoration, stays a while and
/// goes away. The appear and hide animations are stepped here rather than tweened, so the room's
/// frames make no garbage; they stop with the character.
public sealed class CharacterBubbleController : Component
{
    /// Appear and fade time in seconds.
    public const float timeAnimation = 0.25f;

    public AppearType animType = AppearType.Scale;
    public SpriteRenderer? huyggBubbleObj;
    public SpriteRenderer? kissyBubbleObj;
    public SpriteRenderer? huyggBubbleObjDisplay;
    public SpriteRenderer? kissyBubbleObjDisplay;

    /// Seconds before a bubble shows.
    public float timeDelayAppear = 4f;

    /// Seconds a bubble stays.
    public float bubbleDuration = 8f;

    /// The box (in the bubble's own units) a decoration is fitted into, centred on the display's place.
    public Vector2 displayBox = new(1f, 0.72f);

    /// Seconds before the first bubble at which its decorations start loading, one a frame.
    public const float WarmupLeadSeconds = 1f;

    /// Native scale of a dreamt picture: about the size a shop cell shows it at (most share the cells' pictures).
    public const float DreamPictureScale = 0.1f;

    // Paths, not sprites: the catalogue's small pictures are loaded one a frame shortly before the
    // first bubble (_warmup), never all at once when it shows.
    private readonly List<string> _candidates = new();
    private SpriteWarmup? _warmup;
    private float _sinceEnable;
    private RoutineHandle? _dream;
    private WaitForSeconds? _delay;
    private WaitForSeconds? _duration;
    private BubbleMotion? _huyggMotion;
    private BubbleMotion? _kissyMotion;

    /// Whether a bubble is appearing or going away right now.
    public bool IsAnimating => (_huyggMotion?.IsRunning ?? false) || (_kissyMotion?.IsRunning ?? false);

    /// The sprite paths a bubble can show: every item but the first of chairs, windows, carpets,
    /// tables, ceilings and lamps, in that order (shown as small pictures, not the room's).
    public IReadOnlyList<string> Candidates
    {
        get
        {
            FillCandidates();
            return _candidates;
        }
    }

    protected override void OnEnable()
    {
        _delay = new WaitForSeconds(timeDelayAppear);
        _duration = new WaitForSeconds(bubbleDuration);
        if (huyggBubbleObj != null) _huyggMotion ??= new BubbleMotion(huyggBubbleObj, huyggBubbleObjDisplay);
        if (kissyBubbleObj != null) _kissyMotion ??= new BubbleMotion(kissyBubbleObj, kissyBubbleObjDisplay);
        huyggBubbleObj?.SceneObject.SetActive(false);
        kissyBubbleObj?.SceneObject.SetActive(false);
        FillCandidates();
        _warmup = new SpriteWarmup(_candidates, texturesPerFrame: 1, nativeScale: DreamPictureScale);
        _sinceEnable = 0f;
        _dream = StartCoroutine(Dream());
    }

    // Only this character's animations stop; every other character's bubbles go on.
    protected override void OnDisable()
    {
        _huyggMotion?.Stop();
        _kissyMotion?.Stop();
        StopCoroutine(_dream);
        _dream = null;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _sinceEnable += dt;
        if (_warmup != null && _sinceEnable >= timeDelayAppear - WarmupLeadSeconds && _warmup.Step(GameHost.Require().Render.Sprites)) _warmup = null;
        _huyggMotion?.Step(dt);
        _kissyMotion?.Step(dt);
    }

    private IEnumerator Dream()
    {
        while (true)
        {
            yield return _delay;
            bool kissy = GameRandom.Range(0, 2) == 1;
            Show(kissy);
            yield return _duration;
            Hide(kissy);
        }
    }

    private void Show(bool kissy)
    {
        var bubble = kissy ? kissyBubbleObj : huyggBubbleObj;
        var display = kissy ? kissyBubbleObjDisplay : huyggBubbleObjDisplay;
        if (bubble == null) return;
        PutDecoration(bubble);
        var motion = kissy ? _kissyMotion! : _huyggMotion!;
        var scale = new Vector3(kissy ? -1f : 1f, 1f, 1f);
        var t = bubble.Transform;
        if (animType == AppearType.Scale)
        {
            t.LocalScale = Vector3.Zero;
            bubble.SceneObject.SetActive(true);
            motion.Scale(scale, timeAnimation, Ease.OutBack, false);
        }
        else if (display != null)
        {
            t.LocalScale = scale;
            bubble.SceneObject.SetActive(true);
            bubble.Color = bubble.Color.WithAlpha(0f);
            display.Color = display.Color.WithAlpha(0f);
            motion.Fade(1f, timeAnimation);
        }
    }

    private void Hide(bool kissy)
    {
        var bubble = kissy ? kissyBubbleObj : huyggBubbleObj;
        var display = kissy ? kissyBubbleObjDisplay : huyggBubbleObjDisplay;
        if (bubble == null) return;
        var motion = kissy ? _kissyMotion! : _huyggMotion!;
        // A fade leaves the objects active, as shown; a scale hides the bubble at the end.
        if (animType == AppearType.Scale) motion.Scale(Vector3.Zero, timeAnimation, Ease.InBack, true);
        else if (display != null) motion.Fade(0f, timeAnimation);
    }

    // The bubble's first child shows a random decoration, fitted into the bubble; with no
    // decoration to dream of, it shows nothing.
    private void PutDecoration(SpriteRenderer bubble)
    {
        if (bubble.Transform.ChildCount == 0) return;
        var child = bubble.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>();
        if (child == null) return;
        FillCandidates();
        if (_candidates.Count == 0)
        {
            child.Sprite = null;
            return;
        }
        var sprite = Sprite.LoadSmall(_candidates[GameRandom.Range(0, _candidates.Count)], DreamPictureScale);
        child.Sprite = sprite;
        var size = sprite?.Size ?? Vector2.Zero;
        float k = size.X > 0f && size.Y > 0f ? MathF.Min(displayBox.X / size.X, displayBox.Y / size.Y) : 1f;
        child.Transform.LocalScale = new Vector3(k, k, 1f);
    }

    private void FillCandidates()
    {
        _candidates.Clear();
        Add(DataManager.ChairsAsset?.list);
        Add(DataManager.WindowAsset?.list);
        Add(DataManager.CarpetsAsset?.list);
        Add(DataManager.TableAssets?.list);
        Add(DataManager.CeillingAsset?.list);
        Add(DataManager.LampsAsset?.list);
    }

    private void Add<T>(List<T>? items) where T : DecorItem
    {
        if (items == null) return;
        for (int i = 1; i < items.Count; i++)
        {
            string? path = items[i].main;
            if (!string.IsNullOrEmpty(path)) _candidates.Add(path);
        }
    }
}
