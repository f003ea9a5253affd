using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The switch and start-up of in-play ad surfaces. No in-play ad is ever shown: the start-up only
/// follows game states without acting on them, and every surface removes itself.
public sealed class AdvertyHelper : Component
{
    public const string TAG = "[ADVERTY] ";

    public bool autoInit;
    public string androidKey = "";
    public string iphoneKey = "";
    public bool isLazyLoadAllowed = true;
    public Toggle? hideAdInGameToggle;
    public Camera? gameCamera;

    public static bool IsHideAdInGame;
    public static string apiKey = "";
    public static bool IsInit;
    public static AdvertyHelper? instance;

    /// Raised when the developer switch that hides in-play ads changes.
    public static event Action<bool>? OnHideAdInGameChanged;

    protected override void Awake()
    {
        try
        {
            if (RemoveIfSecondCopyOf(instance)) return;
            instance = this;
            IsInit = false;
            OnHideAdInGameChanged = null;
            if (hideAdInGameToggle == null) return;
            hideAdInGameToggle.IsOn = IsHideAdInGame;
            OnHideAdInGameChanged?.Invoke(IsHideAdInGame);
            hideAdInGameToggle.OnValueChanged.AddListener(OnToggle);
        }
        catch (Exception e)
        {
            Log.Error(TAG + "Exception: " + e.Message);
        }
    }

    protected override void Start()
    {
        if (autoInit) StartCoroutine(DOInit());
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        if (IsInit) GameStateManager.OnStateChanged -= OnGameStateChanged;
        instance = null;
    }

    /// Waits for a player record and a game state, then follows game states when in-play ads are on.
    public static IEnumerator DOInit()
    {
        if (instance == null || IsInit) yield break;
        while (DataManager.UserData == null || GameStateManager.Instance == null) yield return null;
        if (DataManager.GameConfig == null || DataManager.GameConfig.adUseInPlay)
        {
            GameStateManager.OnStateChanged += OnGameStateChanged;
            IsInit = true;
        }
    }

    /// Hands the camera over to the surfaces (nothing to hand over: no surface is ever shown).
    public static void UpdateCamera(Camera? camera) { }

    internal static void SetHideAdInGame(bool isOn)
    {
        IsHideAdInGame = isOn;
        OnHideAdInGameChanged?.Invoke(isOn);
    }

    private void OnToggle(bool isOn) => SetHideAdInGame(isOn);

    private static void OnGameStateChanged(GameState current, GameState last, object? data) { }
}
