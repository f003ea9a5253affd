using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Keeps the room in step with the decor catalogues: each of the eight slots shows the picture of
/// its category's current (or previewed) item, and the room camera lowers while the shop is open.
public sealed class RoomDecorManager : Component
{
    /// Local y of the camera while the shop is open; 0 on the main screen.
    public const float ShopCameraY = -2.85f;

    public Camera? roomCam;
    public SpriteRenderer? wallImg;
    public SpriteRenderer? windowsImg;
    public SpriteRenderer? floorImg;
    public SpriteRenderer? ceillingImg;
    public SpriteRenderer? carpetImg;
    public SpriteRenderer? chairsImg;
    public SpriteRenderer? tableImg;
    public SpriteRenderer? lampImg;

    /// Markers at the room's left and right edges; the camera fits the stretch between them to the width.
    public Transform? leftPoint;
    public Transform? rightPoint;

    /// Seconds the camera takes to move.
    public float timeMoveCam = 0.35f;

    /// Orthographic size that fits the distance between two markers (x and y) to the screen's width.
    public static float SizeFor(Vector3 left, Vector3 right, float screenWidth, float screenHeight)
    {
        float d = Vector2.Distance(new Vector2(left.X, left.Y), new Vector2(right.X, right.Y));
        return d * screenHeight / screenWidth * 0.5f;
    }

    protected override void OnEnable()
    {
        FitCamera();
        GameStateManager.OnStateChanged += OnStateChanged;
        // A room made while the shop is already open (the shop asked for on the way home) starts lowered.
        if (GameStateManager.CurrentState == GameState.InShop) PlaceCamera(ShopCameraY);
        ShowAll();
        BaseAsset<SkinData>.OnChanged += OnWallChanged;
        BaseAsset<WindowsData>.OnChanged += OnWindowChanged;
        BaseAsset<FloorData>.OnChanged += OnFloorChanged;
        BaseAsset<CeillingData>.OnChanged += OnCeillingChanged;
        BaseAsset<CarpetData>.OnChanged += OnCarpetChanged;
        BaseAsset<ChairData>.OnChanged += OnChairChanged;
        BaseAsset<TableData>.OnChanged += OnTableChanged;
        BaseAsset<LampData>.OnChanged += OnLampChanged;
    }

    protected override void OnDisable()
    {
        GameStateManager.OnStateChanged -= OnStateChanged;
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
        Show(wallImg, DataManager.CurrentSkin);
        Show(windowsImg, DataManager.CurrentWindow);
        Show(floorImg, DataManager.CurrentFloor);
        Show(ceillingImg, DataManager.CurrentCeilling);
        Show(carpetImg, DataManager.CurrentCarpet);
        Show(chairsImg, DataManager.CurrentChair);
        Show(tableImg, DataManager.CurrentTable);
        Show(lampImg, DataManager.CurrentLamp);
    }

    private void FitCamera()
    {
        if (roomCam == null || leftPoint == null || rightPoint == null || roomCam.PixelWidth <= 0) return;
        roomCam.OrthographicSize = SizeFor(leftPoint.Position, rightPoint.Position, roomCam.PixelWidth, roomCam.PixelHeight);
    }

    private void OnStateChanged(GameState current, GameState last, object? data)
    {
        if (current == GameState.InShop) MoveCamera(ShopCameraY);
        else if (current == GameState.Idle && last == GameState.InShop) MoveCamera(0f);
    }

    private void MoveCamera(float y)
    {
        if (roomCam == null) return;
        Tweens.Kill(roomCam.Transform);
        roomCam.Transform.LocalMoveYTo(y, timeMoveCam);
    }

    private void PlaceCamera(float y)
    {
        if (roomCam == null) return;
        Tweens.Kill(roomCam.Transform);
        var p = roomCam.Transform.LocalPosition;
        roomCam.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    // Every slot takes the item's room picture unchanged.
    private static void Show(SpriteRenderer? slot, DecorItem? item)
    {
        if (slot == null || item == null) return;
        slot.Sprite = string.IsNullOrEmpty(item.main) ? null : Sprite.Load(item.main);
    }

    private void OnWallChanged(SkinData item, List<SkinData> _) => Show(wallImg, item);
    private void OnWindowChanged(WindowsData item, List<WindowsData> _) => Show(windowsImg, item);
    private void OnFloorChanged(FloorData item, List<FloorData> _) => Show(floorImg, item);
    private void OnCeillingChanged(CeillingData item, List<CeillingData> _) => Show(ceillingImg, item);
    private void OnCarpetChanged(CarpetData item, List<CarpetData> _) => Show(carpetImg, item);
    private void OnChairChanged(ChairData item, List<ChairData> _) => Show(chairsImg, item);
    private void OnTableChanged(TableData item, List<TableData> _) => Show(tableImg, item);
    private void OnLampChanged(LampData item, List<LampData> _) => Show(lampImg, item);
}
