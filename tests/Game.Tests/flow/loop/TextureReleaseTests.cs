using PosePatrol.Engine;
using Xunit.Abstractions;

namespace PosePatrol.Game.Tests;

/// A level's textures go with its scene: trips main screen → level → main screen leave as many
/// textures uploaded as before, and nothing the screens still draw has lost its texture.
public sealed class TextureReleaseTests : IDisposable
{
    private readonly LoopFixture _game = new("textures", seed: 4);
    private readonly ITestOutputHelper _output;

    public TextureReleaseTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _game.Dispose();

    private int Live => ((HeadlessRenderBackend)_game.Host.Render.Backend).LiveTextures;

    [Fact]
    public void TwentyRoundTrips_LeaveTheTextureCountFlat()
    {
        var game = _game;
        game.UntilMainScreen();
        var atMain = new List<int> { Live };
        var inLevel = new List<int>();
        for (int trip = 0; trip < 20; trip++)
        {
            game.Click(game.Main.playButton!);
            game.UntilPlaying();
            inLevel.Add(Live);
            game.WinLevel();
            game.UntilResult(GameState.Complete);
            if (game.Result.OfferShown)
            {
                Assert.True(game.RunUntil(() => game.Result.noThanksBtn!.SceneObject.ActiveInHierarchy, 5f));
                game.Run(0.5f);
                game.Click(game.Result.noThanksBtn!);
                game.Run(0.5f);
            }
            game.Click(game.Result.backButton!);
            game.UntilMainScreen();
            game.Run(0.5f);
            atMain.Add(Live);
        }
        _output.WriteLine("at main: " + string.Join(", ", atMain) + "; in level: " + string.Join(", ", inLevel));
        // The first trip may keep what base-scene screens loaded for good (the result screen); from then on nothing piles up.
        Assert.All(atMain.Skip(1), n => Assert.Equal(atMain[1], n));
        Assert.True(atMain[1] <= atMain[0] + 8, $"the first trip kept {atMain[1] - atMain[0]} textures");
        Assert.Equal(0, ((HeadlessRenderBackend)game.Host.Render.Backend).FreedTextureDraws);
        Assert.All(inLevel, n => Assert.True(n > atMain[1], $"a level draws with {n} textures, the main screen with {atMain[1]}: nothing was freed"));
    }
}
