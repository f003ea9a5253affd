using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class BannerAreaTests : HouseAdsFixture
{
    private const float Share = 68f / 1920f;

    public BannerAreaTests() : base(s => s.bannerPosition = BannerPos.BOTTOM) { }

    // A bottom banner raises a full-screen panel's lower anchor by 68 / 1920, only once the strip is drawn.
    [Fact]
    public void BottomBanner_RaisesThePanel_OnlyWhileDrawn()
    {
        var (area, rt) = Panel();
        Assert.Equal(0f, rt.AnchorMin.Y);
        Game.Ads.StartCoroutine(AdsManager.DOInit());
        Pass(0.3f);
        Assert.False(AdsManager.BannerIsShown);
        Assert.Equal(0f, rt.AnchorMin.Y);
        Pass(1.5f);
        Assert.True(AdsManager.BannerIsShown);
        Assert.Equal(Share, rt.AnchorMin.Y, 4);
        Assert.Equal(1f, rt.AnchorMax.Y);
        AdsManager.UpdateBannerArea();
        Assert.Equal(Share, rt.AnchorMin.Y, 4);
        Assert.NotNull(area);
    }

    // Buying ad removal restores every area, hides the placeholders and destroys the banner.
    [Fact]
    public void AdRemoval_RestoresAreasAndHidesPlaceholders()
    {
        var (_, rt) = Panel();
        var placeholder = new SceneObject("BannerFrame").AddComponent<AdsBannerObj>();
        StartAds();
        Assert.True(placeholder.SceneObject.ActiveSelf);
        User.isRemovedAds = true;
        Assert.Equal(0f, rt.AnchorMin.Y);
        Assert.False(placeholder.SceneObject.ActiveSelf);
        Assert.False(AdsManager.BannerIsShown);
    }

    // A screen's area enabled after start-up takes the current banner state at once.
    [Fact]
    public void AreaEnabledLater_AppliesAtOnce()
    {
        StartAds();
        var (_, rt) = Panel();
        Assert.Equal(Share, rt.AnchorMin.Y, 4);
    }

    // The player's close on the strip gives the space back.
    [Fact]
    public void PlayerClosesTheStrip_SpaceComesBack()
    {
        var (_, rt) = Panel();
        StartAds();
        Tap(IronHelper.BannerView!.closeButton!);
        Assert.False(AdsManager.BannerIsShown);
        Assert.Equal(0f, rt.AnchorMin.Y);
    }

    // A banner that fails twice is loaded once more after the first failure and then never again.
    [Fact]
    public void FailingTwice_StaysWithoutBanner()
    {
        Settings.house.banner.fillRate = 0f;
        StartAds();
        Pass(30f);
        Assert.Equal(2, Events.Count(e => e == "ad_banner_load"));
        Assert.False(AdsManager.BannerIsShown);
    }

    // A UI root of height 0 (a minimised window) leaves the areas alone instead of dividing by it.
    [Fact]
    public void ZeroHighRoot_SkipsTheUpdate()
    {
        var (_, rt) = Panel();
        var root = UiKit.Rect(new SceneObject("Root").AddComponent<Canvas>().RectTransform.Transform, "Zero", new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 0f));
        Game.Ads.parentTransform = root;
        StartAds();
        Assert.Equal(0f, rt.AnchorMin.Y);
        Assert.Equal(1f, rt.AnchorMax.Y);
    }

    // The medium rectangle shows at the top-left corner once loaded.
    [Fact]
    public void MediumRectangle_ShowsWhenLoaded()
    {
        StartAds();
        AdsManager.ShowBannerMediumRectangle("result", Vector2.Zero);
        Pass(1f);
        Assert.True(AdmobHelper.bannerMediumRectangle!.IsShown);
        AdsManager.HideBannerMediumRectangle();
        Assert.False(AdmobHelper.bannerMediumRectangle.IsShown);
    }

    private (AdsBannerArea Area, RectTransform Rect) Panel()
    {
        var canvas = new SceneObject("Screen", false);
        var c = canvas.AddComponent<Canvas>();
        var rt = UiKit.Stretch(c.RectTransform.Transform, "Content");
        var area = rt.SceneObject.AddComponent<AdsBannerArea>();
        canvas.SetActive(true);
        return (area, rt);
    }
}
