using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// One cell of the decor shop: the item's picture and name, and by the item's state a price button
/// (buy with coins), a "FREE" button (unlock by video), an equip button or the equipped mark.
/// Wall cells can also be tapped to preview the wall in the room.
public sealed partial class UISkinChild : Component
{
    public Image? imgMain;
    public Image? backgrounMain;

    /// Picture of a category's first item (no decoration).
    public Sprite? firstSprite;

    /// File of the first item's picture where it is the room's plain default (walls, floors, ceilings):
    /// the room's own picture, loaded when the cell shows, so it goes with the room rather than staying
    /// with the shop, which lives as long as the game.
    public string? firstPicture;

    /// What the first item's cell shows.
    public Sprite? FirstPicture => firstPicture != null ? Sprite.Load(firstPicture) : firstSprite;
    public Sprite? selectedSprite;
    public Sprite? nonSelectSprite;

    /// Shown on the item that is in the room.
    public SceneObject? selectedObj;
    public Button? btnGold;
    public Text? txtGold;
    public Button? btnAds;
    public Text? txtAds;
    public SceneObject? btnStar;
    public Text? txtStar;
    public Button? btnEquipe;

    /// Raised when a wall cell is tapped.
    public Action<SkinData>? OnSelected;

    public SkinData? data;
    public WindowsData? windowsData;
    public FloorData? floorData;
    public CeillingData? ceillingData;
    public CarpetData? carpetData;
    public ChairData? chairData;
    public TableData? tableData;
    public LampData? lampData;

    /// Size of the first item's picture.
    public Vector2 noDecorIconSize = new(60f, 90f);

    /// The tab this cell belongs to (<see cref="DecorShopCategory"/>).
    public int category;

    /// The item's name.
    public Text? txtName;

    /// Shown on items the player does not own yet.
    public SceneObject? lockObj;

    /// The cell itself; on wall cells a tap previews the wall.
    public Button? btnCell;

    private DecorShopCategory Category => DecorShopCategory.All[category];

    protected override void Awake()
    {
        btnGold?.OnClick.AddListener(Buy);
        btnAds?.OnClick.AddListener(Buy);
        btnEquipe?.OnClick.AddListener(Equip);
        if (category == DecorShopCategory.Walls) btnCell?.OnClick.AddListener(Ins_OnSelected);
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    /// Wall cells: shows this wall in the room without buying it.
    public void Ins_OnSelected()
    {
        if (data == null) return;
        DataManager.SkinsAsset?.SetChanged(data);
        OnSelected?.Invoke(data);
    }

    private void Buy()
    {
        switch (category)
        {
            case DecorShopCategory.Walls: Ins_OnBuy(); break;
            case DecorShopCategory.Windows: Ins_OnBuyWindows(); break;
            case DecorShopCategory.Floors: Ins_OnBuyFloor(); break;
            case DecorShopCategory.Ceillings: Ins_OnBuyCeilling(); break;
            case DecorShopCategory.Carpets: Ins_OnBuyCarpet(); break;
            case DecorShopCategory.Chairs: Ins_OnBuyChair(); break;
            case DecorShopCategory.Tables: Ins_OnBuyTable(); break;
            case DecorShopCategory.Lamps: Ins_OnBuyLamp(); break;
        }
    }

    private void Equip()
    {
        switch (category)
        {
            case DecorShopCategory.Walls: Ins_OnEquipe(); break;
            case DecorShopCategory.Windows: Ins_OnEquipeWindow(); break;
            case DecorShopCategory.Floors: Ins_OnEquipeFloor(); break;
            case DecorShopCategory.Ceillings: Ins_OnEquipeCeilling(); break;
            case DecorShopCategory.Carpets: Ins_OnEquipeCarpet(); break;
            case DecorShopCategory.Chairs: Ins_OnEquipeChair(); break;
            case DecorShopCategory.Tables: Ins_OnEquipeTable(); break;
            case DecorShopCategory.Lamps: Ins_OnEquipelamp(); break;
        }
    }

    // A cell hears its own category only, and refills from the item it shows.
    private void Listen(bool on)
    {
        switch (category)
        {
            case DecorShopCategory.Walls: if (on) BaseAsset<SkinData>.OnChanged += OnWall; else BaseAsset<SkinData>.OnChanged -= OnWall; break;
            case DecorShopCategory.Windows: if (on) BaseAsset<WindowsData>.OnChanged += OnWindow; else BaseAsset<WindowsData>.OnChanged -= OnWindow; break;
            case DecorShopCategory.Floors: if (on) BaseAsset<FloorData>.OnChanged += OnFloor; else BaseAsset<FloorData>.OnChanged -= OnFloor; break;
            case DecorShopCategory.Ceillings: if (on) BaseAsset<CeillingData>.OnChanged += OnCeilling; else BaseAsset<CeillingData>.OnChanged -= OnCeilling; break;
            case DecorShopCategory.Carpets: if (on) BaseAsset<CarpetData>.OnChanged += OnCarpet; else BaseAsset<CarpetData>.OnChanged -= OnCarpet; break;
            case DecorShopCategory.Chairs: if (on) BaseAsset<ChairData>.OnChanged += OnChair; else BaseAsset<ChairData>.OnChanged -= OnChair; break;
            case DecorShopCategory.Tables: if (on) BaseAsset<TableData>.OnChanged += OnTable; else BaseAsset<TableData>.OnChanged -= OnTable; break;
            case DecorShopCategory.Lamps: if (on) BaseAsset<LampData>.OnChanged += OnLamp; else BaseAsset<LampData>.OnChanged -= OnLamp; break;
        }
    }

    private void OnWall(SkinData _, List<SkinData> __) { if (data != null) FillData(data); }
    private void OnWindow(WindowsData _, List<WindowsData> __) { if (windowsData != null) FillData(windowsData); }
    private void OnFloor(FloorData _, List<FloorData> __) { if (floorData != null) FillData(floorData); }
    private void OnCeilling(CeillingData _, List<CeillingData> __) { if (ceillingData != null) FillData(ceillingData); }
    private void OnCarpet(CarpetData _, List<CarpetData> __) { if (carpetData != null) FillData(carpetData); }
    private void OnChair(ChairData _, List<ChairData> __) { if (chairData != null) FillData(chairData); }
    private void OnTable(TableData _, List<TableData> __) { if (tableData != null) FillData(tableData); }
    private void OnLamp(LampData _, List<LampData> __) { if (lampData != null) FillData(lampData); }
}
