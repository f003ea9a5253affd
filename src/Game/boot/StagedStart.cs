using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The plain start after its first frame: the splash is drawn alone first, then the rest of the
/// start-up is made one piece a frame, so no frame holds the window for all of it. A piece a frame
/// (never a time budget) keeps recorded runs replaying frame for frame. Pieces run in Update, so a
/// content error still stops the run.
public sealed class StagedStart : Component
{
    private IEnumerator<GameUIManager?>? _pieces;
    private bool _firstFrameDrawn;

    /// The UI game manager, once the last piece has made it.
    public GameUIManager? Ui { get; private set; }

    /// Whether every piece has been made.
    public bool Done { get; private set; }

    /// Pieces still to make (the last one yields the UI game manager).
    internal static StagedStart Begin(IEnumerable<GameUIManager?> pieces)
    {
        var start = new SceneObject(nameof(StagedStart), false).AddComponent<StagedStart>();
        start._pieces = pieces.GetEnumerator();
        start.SceneObject.SetActive(true);
        return start;
    }

    protected override void Update()
    {
        if (Done || _pieces == null) return;
        if (!_firstFrameDrawn)
        {
            _firstFrameDrawn = true;
            return;
        }
        if (_pieces.MoveNext())
        {
            Ui ??= _pieces.Current;
            return;
        }
        Done = true;
        _pieces.Dispose();
        Destroy(SceneObject);
    }
}
