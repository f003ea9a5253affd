using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The level cover is cut to what the play camera can show. Through the real boot, on every shipped
/// pose level, no frame's view reaches past its edge: play, the win zoom, and the loss zoom with the
/// revive and the win that follow it.
public sealed class CoverViewTests
{
    // A float's worth of slack, so a view that just meets the edge passes.
    private const float Slack = 1e-4f;

    // Frames watched of plain play, where the camera rests.
    private const int PlayFrames = 30;

    // Each frame's view of the main camera lies inside the cover's drawn bounds, and the zooms watched
    // really did show more than play does. A level is lost, revived and won in one run (a boot costs
    // more than the frames); the first level's tutorial holds its countdown, so that one is only won.
    [Theory]
    [MemberData(nameof(AllLevelsTests.Levels), MemberType = typeof(AllLevelsTests))]
    public void EveryFrame_ShowsNothingPastTheCover(int index, string file)
    {
        using var game = new LoopFixture("cover", devLevel: index);
        game.UntilPlaying();
        Assert.Equal(index, LoopFixture.User.level);
        // The hint-tutorial level holds its countdown until the hint button is pressed.
        if (LoopFixture.User.level == UIInGame.levelToUnlockHint && !LoopFixture.User.isHintTutShowed)
            game.Click(game.Ui.inGameScreen!.hintButtonAnimator!);
        float play = Watch(game, file + " in play", PlayFrames);

        if (LoopFixture.User.isTutShowed)
        {
            var hud = game.Ui.inGameScreen!;
            hud.currentTime = Math.Min(hud.currentTime, 1);
            AssertZoomsOut(play, WatchToResult(game, file + " through the loss zoom", GameState.GameOver), file + " loss");
            game.Click(game.Result.continueButton!);
            Watch(game, file + " through the revive", () => GameStateManager.CurrentState == GameState.RebornContinue && game.Clear());
            Watch(game, file + " in play after the revive", PlayFrames);
        }

        EventDispatcher.instance!.PostEvent(EventID.OnLevelPass, null);
        AssertZoomsOut(play, WatchToResult(game, file + " through the win zoom", GameState.Complete), file + " win");
    }

    // From the outcome until its result screen takes clicks; the widest half height seen.
    private static float WatchToResult(LoopFixture game, string moment, GameState end)
    {
        float widest = Watch(game, moment, () => GameStateManager.CurrentState == end && game.Result.Status == UIAnimStatus.IsShow);
        game.UntilResult(end);
        return MathF.Max(widest, AssertViewInsideCover(moment + ", result screen up"));
    }

    private static float Watch(LoopFixture game, string moment, int frames)
    {
        int left = frames;
        return Watch(game, moment, () => --left < 0);
    }

    // Checks the view on every frame until <paramref name="done"/>; the widest half height seen.
    private static float Watch(LoopFixture game, string moment, Func<bool> done)
    {
        float widest = 0f;
        int frame = 0;
        bool reached = game.RunUntil(() =>
        {
            widest = MathF.Max(widest, AssertViewInsideCover($"{moment}, frame {frame++}"));
            return done();
        });
        Assert.True(reached, moment + ": never ended; state " + GameStateManager.CurrentState);
        return widest;
    }

    private static void AssertZoomsOut(float play, float widest, string moment)
        => Assert.True(widest > play + Slack, $"{moment}: the view never grew past play's half height {play:0.###} (widest {widest:0.###})");

    // The main camera's view (half height by the target's aspect, around it) inside the cover's
    // bounds; returns the view's half height.
    private static float AssertViewInsideCover(string moment)
    {
        var camera = Camera.Main ?? throw new Xunit.Sdk.XunitException(moment + ": no main camera");
        var level = LevelManager.Instance?.levelObj?.GetComponent<Level>() ?? throw new Xunit.Sdk.XunitException(moment + ": no level");
        var cover = level.coverSprRdr?.Bounds ?? throw new Xunit.Sdk.XunitException(moment + ": the level has no cover");
        var at = camera.Transform.Position;
        float halfHeight = camera.OrthographicSize, halfWidth = halfHeight * camera.Aspect;
        bool inside = at.X - halfWidth >= cover.X - Slack && at.X + halfWidth <= cover.XMax + Slack
            && at.Y - halfHeight >= cover.Y - Slack && at.Y + halfHeight <= cover.YMax + Slack;
        Assert.True(inside, $"{moment}: view x {at.X - halfWidth:0.###}..{at.X + halfWidth:0.###}, y {at.Y - halfHeight:0.###}..{at.Y + halfHeight:0.###}"
            + $" (half height {halfHeight:0.###} at {at.X:0.###}, {at.Y:0.###}) reaches past the cover x {cover.X:0.###}..{cover.XMax:0.###}, y {cover.Y:0.###}..{cover.YMax:0.###}");
        return halfHeight;
    }
}
