using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Re-runs a content size fitter after its text changes, so a box fits its new text.
public sealed class ContentSizeHelper : Component
{
    public ContentSizeFitter? contentSizeFitter;
    public Text? contentText;

    private string? _seenText;
    private float _seenSize;
    private bool _watching;

    protected override void Start()
    {
        _watching = contentText != null;
        if (!_watching) return;
        _seenText = contentText!.Value;
        _seenSize = contentText.FontSize;
    }

    // The text has no layout event of its own: a change of its text or size counts as one.
    protected override void LateUpdate()
    {
        if (!_watching || contentText == null) return;
        if (ReferenceEquals(_seenText, contentText.Value) && _seenSize == contentText.FontSize) return;
        _seenText = contentText.Value;
        _seenSize = contentText.FontSize;
        UpdateLayout();
    }

    /// Forces the fitter to recompute (only while active and enabled).
    public void UpdateLayout()
    {
        if (IsActiveAndEnabled) StartCoroutine(DOUpdateLayout());
    }

    /// Waits a frame end, switches the fitter off, waits another, switches it on again.
    public IEnumerator DOUpdateLayout()
    {
        if (contentSizeFitter == null) yield break;
        yield return WaitForEndOfFrame.Instance;
        contentSizeFitter.Enabled = false;
        yield return WaitForEndOfFrame.Instance;
        contentSizeFitter.Enabled = true;
    }
}
