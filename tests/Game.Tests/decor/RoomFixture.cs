using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The real base scene with "2_Idle" swapped in through the room's developer start, on a headless
/// host with the shipped content; the state is Idle once <see cref="Boot"/> returns.
public class RoomFixture : HostedTest
{
    public RoomFixture(int width = 540, int height = 960, int seed = 3)
        : base("room", new HostOptions { Seed = seed, ContentPath = Fixtures.ShippedContentRoot, ScreenWidth = width, ScreenHeight = height })
    {
        Boot();
    }

    public DevRoomStart Start { get; private set; } = null!;

    public RoomDecorManager Room => SceneQuery.FindObjectOfType<RoomDecorManager>()!;

    public Camera RoomCamera => Room.roomCam!;

    /// Boots the game on the current host and steps until the room is up. No app-open ad: it would
    /// cover the menus and hold the game's time at the moment it loads.
    public void Boot()
    {
        Start = GameBoot.StartDevRoom();
        DataManager.GameConfig!.timeToWaitOpenAd = 0;
        for (int i = 0; i < 120 && !Start.IsReady; i++) Frame();
        Assert.True(Start.IsReady, "the room did not come up");
        Frame();
    }

    /// A new "process" on the same data folder, booted to the room again.
    public override void Restart()
    {
        base.Restart();
        Boot();
    }

    /// File name of the picture a room slot shows.
    public static string? Shown(SpriteRenderer? slot) => slot?.Sprite?.Path is string path ? Path.GetFileName(path) : null;
}
