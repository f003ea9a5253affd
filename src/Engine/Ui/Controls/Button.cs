namespace PosePatrol.Engine;

/// A pressable control: a click (press and release over it, not taken over by a drag) runs
/// the click sound hook, then its listeners.
public sealed class Button : Selectable, IPointerClickHandler
{
    /// Played on every click of any button; the sound code sets it.
    public static Action? ClickSound { get; set; }

    /// Listeners of the click; replace them with RemoveAllListeners then AddListener.
    public UiEvent OnClick { get; } = new();

    /// Clicks when interactable.
    public void OnPointerClick(PointerEventData eventData) => Press();

    /// Clicks from code (the same as a click by the pointer).
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        ClickSound?.Invoke();
        OnClick.Invoke();
    }
}
