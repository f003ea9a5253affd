using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The room shows the current item of every category, follows every change, and its camera fits
/// the room's width and lowers while the shop is open.
public sealed class RoomDecorManagerTests
{
    // The stretch between the markers fills the screen's width, at any shape of screen.
    [Theory]
    [InlineData(-5f, 5f, 540, 1080, 10f)]
    [InlineData(-5.4f, 5.4f, 540, 960, 9.6f)]
    [InlineData(0f, 10f, 1080, 540, 2.5f)]
    public void CameraSize_FitsMarkersToWidth(float left, float right, int width, int height, float size)
    {
        Assert.Equal(size, RoomDecorManager.SizeFor(new Vector3(left, 0f, 0f), new Vector3(right, 0f, 0f), width, height), 4);
    }

    // The room camera of "2_Idle" shows the whole 10.8 m room across a 9:16 and a 1:2 screen.
    [Theory]
    [InlineData(540, 960, 9.6f)]
    [InlineData(540, 1080, 10.8f)]
    public void RoomCamera_FitsTheRoomAtEachScreen(int width, int height, float size)
    {
        using var game = new RoomFixture(width, height);
        Assert.Equal(size, game.RoomCamera.OrthographicSize, 3);
    }

    // Every slot shows its category's current item as soon as the room is up.
    [Fact]
    public void Start_ShowsEveryCurrentItem()
    {
        using var game = new RoomFixture();
        var room = game.Room;
        Assert.Equal("wall_00.png", RoomFixture.Shown(room.wallImg));
        Assert.Equal("floor_00.png", RoomFixture.Shown(room.floorImg));
        Assert.Equal("ceilling_00.png", RoomFixture.Shown(room.ceillingImg));
        Assert.All(new[] { room.windowsImg, room.carpetImg, room.chairsImg, room.tableImg, room.lampImg }, r => Assert.EndsWith("_00.png", RoomFixture.Shown(r)));
    }

    // Equipping changes the room at once; a wall preview shows before it is bought.
    [Fact]
    public void Changes_ReachTheRoomAtOnce()
    {
        using var game = new RoomFixture();
        var floor = DataManager.FloorAsset!.list[3];
        floor.isUnlocked = true;
        DataManager.CurrentFloor = floor;
        Assert.Equal("floor_03.png", RoomFixture.Shown(game.Room.floorImg));

        DataManager.SkinsAsset!.SetChanged(DataManager.SkinsAsset.list[5]);
        Assert.Equal("wall_05.png", RoomFixture.Shown(game.Room.wallImg));
        Assert.Equal("wall_00.png", DataManager.CurrentSkin!.id + ".png");
    }

    // Entering the shop lowers the camera over 0.35 s, leaving it for the main screen raises it;
    // arriving on the main screen from anywhere else leaves it where it is.
    [Fact]
    public void Camera_LowersInShop_RisesOnlyOnTheWayBackFromIt()
    {
        using var game = new RoomFixture();
        var cam = game.RoomCamera.Transform;
        GameStateManager.InShop();
        game.Run(0.17f);
        Assert.InRange(cam.LocalPosition.Y, -2.8f, -0.5f);
        game.Run(0.25f);
        Assert.Equal(RoomDecorManager.ShopCameraY, cam.LocalPosition.Y, 4);

        GameStateManager.Idle();
        game.Run(0.4f);
        Assert.Equal(0f, cam.LocalPosition.Y, 4);

        GameStateManager.InShop();
        game.Run(0.4f);
        GameStateManager.Complete();
        GameStateManager.Idle();
        game.Run(0.4f);
        Assert.Equal(RoomDecorManager.ShopCameraY, cam.LocalPosition.Y, 4);
    }

    // A room that becomes active while the shop is already open starts lowered (the shop asked
    // for on the way home can arrive before the room scene exists).
    [Fact]
    public void RoomMadeInShop_StartsLowered()
    {
        using var game = new RoomFixture();
        var room = game.Room;
        room.SceneObject.SetActive(false);
        GameStateManager.InShop();
        room.roomCam!.Transform.LocalPosition = Vector3.Zero;
        room.SceneObject.SetActive(true);
        Assert.Equal(RoomDecorManager.ShopCameraY, room.roomCam.Transform.LocalPosition.Y, 4);
        game.Run(0.5f);
        Assert.Equal(RoomDecorManager.ShopCameraY, room.roomCam.Transform.LocalPosition.Y, 4);
    }

    // An inactive room hears no change; it catches up when it becomes active again.
    [Fact]
    public void InactiveRoom_IgnoresChanges_CatchesUpOnEnable()
    {
        using var game = new RoomFixture();
        var room = game.Room;
        room.SceneObject.SetActive(false);
        var chair = DataManager.ChairsAsset!.list[2];
        chair.isUnlocked = true;
        DataManager.CurrentChair = chair;
        Assert.Equal("chair_00.png", RoomFixture.Shown(room.chairsImg));
        room.SceneObject.SetActive(true);
        Assert.Equal("chair_02.png", RoomFixture.Shown(room.chairsImg));
    }

    // An item bought and saved is in the room after the game starts again on the same save.
    [Fact]
    public void BoughtItem_IsInTheRoomAfterARestart()
    {
        using var game = new RoomFixture();
        var lamp = DataManager.LampsAsset!.list[4];
        lamp.isUnlocked = true;
        DataManager.CurrentLamp = lamp;
        DataManager.Save(true);

        game.Restart();
        Assert.Equal("lamp_04.png", RoomFixture.Shown(game.Room.lampImg));
        Assert.True(DataManager.LampsAsset!.list[4].isUnlocked);
    }
}
