using System.Globalization;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A slider with a value label that remembers its value in the settings store under its
/// object's name.
public sealed class UISlider : Component
{
    public float scaleValue = 1f;
    public Text? valueText;
    public string valueFormat = "#0.0";
    public string valueName = "";
    public bool toUpper = true;
    public bool autoUpdateStatus = true;
    public bool autoSaveLoad = true;
    public Slider? slider;

    private bool _unsaved;
    private bool _changedThisFrame;

    public float Value
    {
        get => slider?.Value ?? 0f;
        set { if (slider != null) slider.Value = value; }
    }

    public float MaxValue
    {
        get => slider?.MaxValue ?? 0f;
        set { if (slider != null) slider.MaxValue = value; }
    }

    public float MinValue
    {
        get => slider?.MinValue ?? 0f;
        set { if (slider != null) slider.MinValue = value; }
    }

    public bool WholeNumbers
    {
        get => slider?.WholeNumbers ?? false;
        set { if (slider != null) slider.WholeNumbers = value; }
    }

    /// The value as shown (value × <see cref="scaleValue"/>); setting divides by it.
    public float ScaleValue
    {
        get => Value * scaleValue;
        set => Value = scaleValue == 0f ? value : value / scaleValue;
    }

    /// Shows a text on the label (upper-cased when <see cref="toUpper"/>).
    public string StringValue
    {
        set { if (valueText != null) valueText.Value = toUpper ? (value ?? "").ToUpperInvariant() : value ?? ""; }
    }

    /// Adds a listener to the control.
    public void OnChangedAction(Action<float> action) => slider?.OnValueChanged.AddListener(action);

    protected override void Awake()
    {
        slider ??= GetComponent<Slider>();
        if (autoSaveLoad && slider != null) slider.Value = PlayerPrefs.GetFloat(Name, slider.Value);
    }

    protected override void Start()
    {
        slider?.OnValueChanged.AddListener(OnChanged);
        if (autoUpdateStatus) UpdateStatus();
    }

    protected override void LateUpdate()
    {
        // A drag changes the value every frame: the store is written once it settles.
        if (_unsaved && !_changedThisFrame)
        {
            _unsaved = false;
            PlayerPrefs.Save();
        }
        _changedThisFrame = false;
    }

    protected override void OnDisable()
    {
        if (!_unsaved) return;
        _unsaved = false;
        PlayerPrefs.Save();
    }

    private void OnChanged(float value)
    {
        if (autoUpdateStatus) UpdateStatus();
        if (!autoSaveLoad) return;
        PlayerPrefs.SetFloat(Name, value);
        _unsaved = true;
        _changedThisFrame = true;
    }

    /// Moves to <paramref name="nextValue"/> over quality level × <paramref name="timeAnimation"/> s (at once at level 0).
    public void SetValueAnimation(float nextValue, float timeAnimation)
    {
        if (slider == null) return;
        var control = slider;
        if (GameQuality.Level <= 0)
        {
            control.Value = nextValue;
            UpdateStatus();
            return;
        }
        Tween.To(() => control.Value, v => control.Value = v, nextValue, GameQuality.Level * timeAnimation)
            .SetTarget(control)
            .OnComplete(() => { control.Value = nextValue; UpdateStatus(); });
    }

    /// Writes (value × scale) in the number format, the suffix, upper-cased when asked.
    public void UpdateStatus()
    {
        if (valueText == null) return;
        string text = (Value * scaleValue).ToString(valueFormat ?? "", CultureInfo.InvariantCulture) + valueName;
        valueText.Value = toUpper ? text.ToUpperInvariant() : text;
    }
}
