using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The decor shop: a popup over the room with one tab per decor category, each a scrolling grid
/// of item cells. Opened on InShop; its back button returns the game to Idle.
public sealed partial class UIPopupSkin : Component
{
    /// Wall cells kept ready when the popup is made.
    public const int WallCellPool = 20;

    /// Font size of the plus before the coins-for-video amount.
    public const int PlusSize = 36;

    public static UIPopupSkin? instance;

    /// Where the shop's analytics events go: one place tests can watch.
    internal static Action<string, Dictionary<string, object>?> Analytics = FirebaseManager.LogEvent;

    public UIAnimation? anim;
    public Button? btnBack;
    public Button? closeBtn;

    public RectTransform? stagesRect;
    public RectTransform? windowsStagesRect;
    public RectTransform? floorStagesRect;
    public RectTransform? ceillingStagesRect;
    public RectTransform? carpetStagesRect;
    public RectTransform? chaiStagesRect;
    public RectTransform? tableStagesRect;
    public RectTransform? lampStagesRect;

    public Prefab? uiSkinBtnPrefab;
    public Prefab? uiWindowsBtnPrefab;
    public Prefab? uiFloorBtnPrefab;
    public Prefab? uiCeillingBtnPrefab;
    public Prefab? uiCarpetBtnPrefab;
    public Prefab? uiChairBtnPrefab;
    public Prefab? uiTableBtnPrefab;
    public Prefab? uiLampBtnPrefab;

    public readonly List<UISkinChild> allSkins = new();
    public readonly List<UISkinChild> allWindows = new();
    public readonly List<UISkinChild> allFloors = new();
    public readonly List<UISkinChild> allCeillings = new();
    public readonly List<UISkinChild> allCarpets = new();
    public readonly List<UISkinChild> allChairs = new();
    public readonly List<UISkinChild> allTables = new();
    public readonly List<UISkinChild> allLamps = new();

    /// The item marked selected in each tab; for walls, the wall being previewed.
    public SkinData? currentSkinData;
    public WindowsData? currentWindowsData;
    public FloorData? currentFloorData;
    public CeillingData? currentCeillingData;
    public CarpetData? currentCarpetData;
    public ChairData? currentChairData;
    public TableData? currentTableData;
    public LampData? currentLamp;

    public Button? coinGetWatchAVideoButton;
    public Text? coinGetWatchAVideoStatus;

    /// One scroll view per tab, in tab order.
    public ScrollRect[] shopScrollView = Array.Empty<ScrollRect>();
    public Image[] buttonTabImgsNew = Array.Empty<Image>();
    public Sprite?[] buttonTabSelectedSprites = Array.Empty<Sprite?>();
    public Sprite?[] buttonTabNonSelectedSprites = Array.Empty<Sprite?>();

    /// The open tab, 0 = walls.
    public int currentTab;

    private RoutineHandle? _fill;
    private bool _backAsked;

    /// Whether the popup is fully shown.
    public bool IsShown => anim != null && anim.Status == UIAnimStatus.IsShow;

    /// Whether the fill routine is still filling cells.
    public bool IsFilling { get; private set; }

    protected override void Awake()
    {
        instance = this;
        uiSkinBtnPrefab?.CreatePool(WallCellPool);
        // The other tabs' cells are made as needed, but through a pool too, so that clearing a
        // tab returns every cell it made.
        foreach (Prefab? template in new[] { uiWindowsBtnPrefab, uiFloorBtnPrefab, uiCeillingBtnPrefab, uiCarpetBtnPrefab, uiChairBtnPrefab, uiTableBtnPrefab, uiLampBtnPrefab })
            template?.CreatePool(0);
        btnBack?.OnClick.AddListener(Back);
        closeBtn?.OnClick.AddListener(Hide);
    }

    protected override void Start()
    {
        if (coinGetWatchAVideoButton != null && coinGetWatchAVideoStatus != null)
        {
            var label = coinGetWatchAVideoStatus;
            // The plus is drawn smaller than the amount; sized for this label.
            label.Value = CoinManager.CoinByAdsFormat(PlusSize);
            coinGetWatchAVideoButton.OnClick.AddListener(() =>
            {
                if (AdsManager.IsConnected) CoinManager.GetByAds(label.Transform, Name, null);
            });
        }
        ChangeTab(0);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// Opens the popup and fills its cells.
    public void Show()
    {
        anim?.Show();
        Ins_FillData();
    }

    /// Closes the popup (once it is fully shown); a wall that was only previewed leaves the room.
    public void Hide()
    {
        if (!IsShown) return;
        RestoreWall();
        anim?.Hide();
    }

    /// The back button: home to the main screen.
    public void Back()
    {
        GameStateManager.Idle();
        // The room shows what the player owns on this way out too, not a wall that was only previewed.
        RestoreWall();
        anim?.Hide();
    }

    /// Opens a tab: its scroll view shows, its tab button lights up.
    public void ChangeTab(int tab)
    {
        currentTab = tab;
        for (int i = 0; i < shopScrollView.Length; i++) shopScrollView[i].SceneObject.SetActive(i == currentTab);
        for (int i = 0; i < buttonTabImgsNew.Length; i++)
        {
            Sprite?[] looks = i == tab ? buttonTabSelectedSprites : buttonTabNonSelectedSprites;
            if (i < looks.Length) buttonTabImgsNew[i].Sprite = looks[i];
        }
    }

    // The device's back key (Escape) while the shop is up, and no message or ad is over it, is
    // the back button. Acted on after the frame's updates, so no other screen sees the same press.
    protected override void Update()
    {
        if (Keyboard.BackPressed && IsShown && PopupMes.Status == UIAnimStatus.IsHide && !AdsManager.IsFullScreenShowing) _backAsked = true;
    }

    protected override void LateUpdate()
    {
        if (!_backAsked) return;
        _backAsked = false;
        if (IsShown) Back();
    }

    private void RestoreWall()
    {
        SkinData? current = DataManager.CurrentSkin;
        if (current != null)
        {
            SkinData? previewed = currentSkinData;
            if (previewed != null) previewed.isSelected = false;
            current.isSelected = true;
            if (previewed != null && !string.Equals(previewed.id, current.id, StringComparison.Ordinal)) DataManager.SkinsAsset?.SetChanged(current);
        }
        currentSkinData = null;
    }

    // A tapped wall cell: the room already shows it; the shop remembers and reports it.
    private void OnWallSelected(SkinData wall)
    {
        currentSkinData = wall;
        Analytics("skin_click", new Dictionary<string, object> { ["id"] = wall.id ?? "" });
    }
}
