using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A screen-space copy of the room made of interface images, kept in step with the catalogues
/// like the room. Which screen holds it, and when it shows, is up to that screen.
public sealed class UIDecor : Component
{
    public UIAnimation? anim;
    public Image? wallImg;
    public Image? windowsImg;
    public Image? floorImg;
    public Image? ceillingImg;
    public Image? carpetImg;
    public Image? chairsImg;
    public Image? tableImg;
    public Image? lampImg;

    public void Show()
    {
        if (anim != null) anim.Show();
        else SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (anim != null) anim.Hide();
        else SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        DataManager.OnLoaded += OnLoaded;
        BaseAsset<SkinData>.OnChanged += OnWallChanged;
        BaseAsset<WindowsData>.OnChanged += OnWindowChanged;
        BaseAsset<FloorData>.OnChanged += OnFloorChanged;
        BaseAsset<CeillingData>.OnChanged += OnCeillingChanged;
        BaseAsset<CarpetData>.OnChanged += OnCarpetChanged;
        BaseAsset<ChairData>.OnChanged += OnChairChanged;
        BaseAsset<TableData>.OnChanged += OnTableChanged;
        BaseAsset<LampData>.OnChanged += OnLampChanged;
        // The save is usually loaded long before this screen exists, so waiting for the load
        // alone would leave it empty: it shows the current items at once as well.
        ShowAll();
    }

    protected override void OnDisable()
    {
        DataManager.OnLoaded -= OnLoaded;
        BaseAsset<SkinData>.OnChanged -= OnWallChanged;
        BaseAsset<WindowsData>.OnChanged -= OnWindowChanged;
        BaseAsset<FloorData>.OnChanged -= OnFloorChanged;
        BaseAsset<CeillingData>.OnChanged -= OnCeillingChanged;
        BaseAsset<CarpetData>.OnChanged -= OnCarpetChanged;
        BaseAsset<ChairData>.OnChanged -= OnChairChanged;
        BaseAsset<TableData>.OnChanged -= OnTableChanged;
        BaseAsset<LampData>.OnChanged -= OnLampChanged;
    }

    /// Shows the current item of every category.
    public void ShowAll()
    {
        Fill(wallImg, DataManager.CurrentSkin);
        HalfNative(windowsImg, DataManager.CurrentWindow);
        Fill(floorImg, DataManager.CurrentFloor);
        HalfNative(ceillingImg, DataManager.CurrentCeilling);
        HalfNative(carpetImg, DataManager.CurrentCarpet);
        HalfNative(chairsImg, DataManager.CurrentChair);
        HalfNative(tableImg, DataManager.CurrentTable);
        HalfNative(lampImg, DataManager.CurrentLamp);
    }

    private void OnLoaded(GameData _) => ShowAll();

    // Wall and floor take the picture at the size the image already has.
    private static void Fill(Image? image, DecorItem? item)
    {
        if (image == null || item == null) return;
        image.Sprite = Picture(item);
    }

    // The other six take the picture at half its native size.
    private static void HalfNative(Image? image, DecorItem? item)
    {
        if (image == null || item == null) return;
        image.Sprite = Picture(item);
        if (image.Sprite == null) return;
        image.SetNativeSize();
        image.RectTransform.SizeDelta = image.RectTransform.SizeDelta * 0.5f;
    }

    private static Sprite? Picture(DecorItem item) => string.IsNullOrEmpty(item.main) ? null : Sprite.Load(item.main);

    private void OnWallChanged(SkinData item, List<SkinData> _) => Fill(wallImg, item);
    private void OnWindowChanged(WindowsData item, List<WindowsData> _) => HalfNative(windowsImg, item);
    private void OnFloorChanged(FloorData item, List<FloorData> _) => Fill(floorImg, item);
    private void OnCeillingChanged(CeillingData item, List<CeillingData> _) => HalfNative(ceillingImg, item);
    private void OnCarpetChanged(CarpetData item, List<CarpetData> _) => HalfNative(carpetImg, item);
    private void OnChairChanged(ChairData item, List<ChairData> _) => HalfNative(chairsImg, item);
    private void OnTableChanged(TableData item, List<TableData> _) => HalfNative(tableImg, item);
    private void OnLampChanged(LampData item, List<LampData> _) => HalfNative(lampImg, item);
}
