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

    private readonly DecorFollower _follower;

    public RoomDecorManager()
    {
        _follower = new DecorFollower(i => Show(wallImg, i), i => Show(windowsImg, i), i => Show(floorImg, i),
            i => Show(ceillingImg, i), i => Show(carpetImg, i), i => Show(chairsImg, i), i => Show(tableImg, i), i => Show(lampImg, i));
    }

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
        _follower.Subscribe();
    }

    protected override void OnDisable()
    {
        GameStateManager.OnStateChanged -= OnStateChanged;
        _follower.Unsubscribe();
    }

    /// Shows the current item of every category.
    public void ShowAll() => _follower.ShowCurrent();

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
}
