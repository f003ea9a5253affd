using System.Collections;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The one component on the main UI canvas that every screen depends on: installs the screen
/// hooks, keeps the registry of shown screens and popups, computes slide positions, watches the
/// UI area and the orientation, and offers device services (links, version text, screenshots,
/// sharing, feedback). Its operations are static and act on the one instance.
public sealed partial class UIManager : Component
{
    /// Orientation classes.
    public enum Orientation
    {
        Landscape = 0,
        Portrait = 1,
        Unknown = 2,
    }

    /// Slide positions (same values as <see cref="UIAnimation.MovePosition"/>).
    public enum Position
    {
        ParentPosition = 0,
        LocalPosition = 1,
        TopScreenEdge = 2,
        RightScreenEdge = 3,
        BottomScreenEdge = 4,
        LeftScreenEdge = 5,
    }

    /// A measured UI area.
    public sealed record UIScreenRect
    {
        public Vector2 size;
        public Vector2 position;
    }

    private const int MaxRounds = 1000;

    public RectTransform? uiContainer;
    public int bundleVersion = 100000;
    public List<Text> versionBuildTexts = new();
    public string appIdDROI = "com.posepatrol.game";
    public string appIdIOS = "123456789";
    public string email = "";
    public string emailCC = "";
    public Button? takeScreenshot;
    public List<SceneObject> androidList = new();
    public List<SceneObject> iOSList = new();
    public List<Transform> scaleRatioTransform = new();
    public RectTransform? uiRect;

    /// Host of the Android store page (configuration).
    public string androidStoreHost = "play.google.com";

    /// Host of the iOS store page (configuration).
    public string iosStoreHost = "itunes.apple.com";

    public static UIManager? instance;
    /// The share link before the platform's store page replaces it.
    public const string DefaultShareUrl = "https://posepatrol.example.com/";

    public static string shareUrl = DefaultShareUrl;
    private static UIAnimation? curScreen;
    public static List<UIAnimation>? listScreen;
    private static UIAnimation? curPopup;
    public static List<UIAnimation>? listPopup;
    public static Vector2 startAnchoredPosition2D = Vector2.Zero;
    public static bool firstPass = true;
    public static UIScreenRect? uiScreenRect;
    public static float screenRatio = 1.78f;
    public static Orientation currentOrientation = Orientation.Unknown;
    public static ScreenCapture? screenshotTexture;

    /// Raised when the UI area changes.
    public static event Action? OnSizeChanged;

    /// Raised when the orientation class changes.
    public static event Action<Orientation>? OnOrientationChanged;

    /// Where the device's orientation is read (tests put in their own).
    public static Func<DeviceOrientation> DeviceOrientationSource { get; set; } = () => Screen.DeviceOrientation;

    public RectTransform? UIContainer => uiContainer;
    public static int BundleVersion => instance?.bundleVersion ?? 100000;
    public string AppId => appIdDROI;

    public static UIAnimation? CurScreen
    {
        get => curScreen;
        set { if (curScreen != value) curScreen = value; }
    }

    public static UIAnimation? CurPopup
    {
        get => curPopup;
        set { if (curPopup != value) curPopup = value; }
    }

    protected override void Awake()
    {
        if (RemoveIfSecondCopyOf(instance)) return;
        instance = this;
        ResetStatics();
        Screen.AutorotateToLandscapeLeft = false;
        Screen.AutorotateToLandscapeRight = false;
        DebugMode.OnDebugModeChanged += OnDebugModeChanged;
        InitUIAnimation();
    }

    protected override void Start()
    {
        listScreen ??= new List<UIAnimation>();
        listPopup ??= new List<UIAnimation>();
        Application.TargetFrameRate = 60;
        for (int i = 0; i < versionBuildTexts.Count; i++)
            if (versionBuildTexts[i] != null) versionBuildTexts[i].Value = appVerstionDetail;
        if (takeScreenshot != null)
        {
            takeScreenshot.SceneObject.SetActive(false);
            takeScreenshot.OnClick.RemoveAllListeners();
            takeScreenshot.OnClick.AddListener(TakeScreenshotAndShare);
        }
        StartCoroutine(ScreenSizeRoutine());
        StartCoroutine(OrientationRoutine());
    }

    protected override void LateUpdate()
    {
        var area = MeasureArea();
        if (uiScreenRect != null && Vector2.DistanceSquared(uiScreenRect.size, area.size) < 1e-10f
            && Vector2.DistanceSquared(uiScreenRect.position, area.position) < 1e-10f) return;
        UpdateUIScreenRect();
        CheckDeviceOrientation();
        OnSizeChanged?.Invoke();
    }

    protected override void OnDestroy()
    {
        DebugMode.OnDebugModeChanged -= OnDebugModeChanged;
        if (instance != this) return;
        instance = null;
        UIAnimation.ResetHooks();
    }

    // The registry and the measurements belong to one run of the manager.
    private static void ResetStatics()
    {
        listScreen = new List<UIAnimation>();
        listPopup = new List<UIAnimation>();
        curScreen = null;
        curPopup = null;
        firstPass = true;
        uiScreenRect = null;
        screenRatio = 1.78f;
        currentOrientation = Orientation.Unknown;
        screenshotTexture = null;
    }

    private void OnDebugModeChanged(bool isOn)
    {
        if (isOn && takeScreenshot != null && !takeScreenshot.IsDestroyed) takeScreenshot.SceneObject.SetActive(true);
    }

    /// Starts a routine on the manager; nothing when there is none.
    public static RoutineHandle? StartTimedRoutine(IEnumerator routine)
        => Alive(instance) && instance!.IsActiveAndEnabled ? instance.StartCoroutine(routine) : null;

    /// Stops a routine started on the manager.
    public static void StopTimedRoutine(RoutineHandle? routine)
    {
        if (Alive(instance)) instance!.StopCoroutine(routine);
    }

    private IEnumerator ScreenSizeRoutine()
    {
        for (int round = 0; firstPass && round < MaxRounds; round++)
        {
            yield return WaitForEndOfFrame.Instance;
            UpdateUIScreenRect();
            firstPass = false;
        }
    }

    private IEnumerator OrientationRoutine()
    {
        if (currentOrientation != Orientation.Unknown) Log.Info("DeviceOrientation_" + currentOrientation);
        for (int round = 0; currentOrientation == Orientation.Unknown && round < MaxRounds; round++)
        {
            CheckDeviceOrientation();
            if (currentOrientation == Orientation.Unknown) yield return null;
        }
    }
}
