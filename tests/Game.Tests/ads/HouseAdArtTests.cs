using System.Diagnostics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A creative's picture is decoded on a worker and uploaded on the main thread; the fill is told only once it is
/// there, so a card never shows without it, and a picture that cannot be read is a failed load, not a crash.
public sealed class HouseAdArtTests : HouseAdsFixture, IDisposable
{
    // Real seconds a decode may take on a busy machine before the test gives up (a bound, not a measure).
    private const double PatienceSeconds = 20;

    public HouseAdArtTests() => HouseCreativeArt.decodeOnMainThread = false;

    void IDisposable.Dispose()
    {
        HouseCreativeArt.decodeOnMainThread = true;
        Dispose();
    }

    private static HouseAdNetwork Network => HouseAdNetwork.Instance!;

    // Frames until the ad is answered, loaded or failed.
    private void UntilAnswered(HouseAd ad, Func<bool> answered)
    {
        var watch = Stopwatch.StartNew();
        while (!answered() && watch.Elapsed.TotalSeconds < PatienceSeconds) Pass(1f / 60f);
        Assert.True(answered(), "the load was never answered");
        Assert.False(ad.IsLoading);
    }

    [Fact]
    public void Fill_IsToldAfterItsPictureIsMade_AndTheCardShowsIt()
    {
        var ad = Network.CreateAd(HouseAdKind.Interstitial, "art-test");
        Sprite? atFill = null;
        bool loaded = false;
        ad.Loaded += () => { loaded = true; atFill = Network.ArtOf(ad.Creative!); };
        ad.LoadFailed += e => Assert.Fail("the load failed: " + e);
        ad.Load();
        UntilAnswered(ad, () => loaded);

        Assert.NotNull(atFill);
        Assert.True(atFill!.Texture.IsValid, "the picture was not uploaded");
        // Made on the worker at the drawn size, not through the sprite cache's main-thread decode.
        Assert.False(Host.Render.Sprites.IsUploaded(ad.Creative!.ArtPath));
        Assert.Equal((440, 440), Host.Render.Backend.GetTextureSize(atFill.Texture));
        Assert.Equal(new Rect(0, 0, 880, 880), atFill.Rect);
        ad.Show("test");
        Assert.Same(atFill, Card.art!.Sprite);
    }

    [Fact]
    public void UnreadablePicture_IsAFailedLoadWithALogLine()
    {
        var shipped = HouseCreatives.Cards[0];
        HouseCreatives.Cards[0] = new HouseCreative("no_such_art", "Missing", "Its picture is not there.");
        try
        {
            var ad = Network.CreateAd(HouseAdKind.Interstitial, "art-test");
            HouseAdError? failed = null;
            ad.Loaded += () => Assert.Fail("a load without its picture filled");
            ad.LoadFailed += e => failed = e;
            ad.Load();
            UntilAnswered(ad, () => failed != null);

            Assert.Equal(HouseAdNetwork.ArtFailedCode, failed!.Code);
            Assert.False(ad.IsLoaded);
            Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Text.Contains("no_such_art.png"));
            ad.Show("test");
            Assert.False(HouseAdNetwork.IsPresenting);
        }
        finally
        {
            HouseCreatives.Cards[0] = shipped;
        }
    }
}
