using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Counted attribution milestones: which counts send a numbered event, and that counts go on
/// from where the last run left them.
public sealed class AttributionMilestoneTests : IDisposable
{
    private readonly AnalyticsFixture _game = new();

    public void Dispose() => _game.Dispose();

    // Each count from 1 to 21 of an interstitial and a banner show; a restart after the eighth.
    [Theory]
    [InlineData(AppsflyerHelper.eventId.ad_interstitial_show, "1 2 3 4 5 10 15 20",
        "ad_interstitial_show_1 ad_interstitial_show_2 ad_interstitial_show_3 ad_interstitial_show_4 ad_interstitial_show_5 ad_interstitial_show_10 ad_interstitial_show_n ad_interstitial_show_n")]
    [InlineData(AppsflyerHelper.eventId.ad_banner_show, "1 2 3 4 5 6 7 8 9 10 20",
        "ad_banner_show_1 ad_banner_show_2 ad_banner_show_3 ad_banner_show_4 ad_banner_show_5 ad_banner_show_6 ad_banner_show_7 ad_banner_show_8 ad_banner_show_9 ad_banner_show_10 ad_banner_show_n")]
    [InlineData(AppsflyerHelper.eventId.session, "", "")]
    public void Milestones_FollowTheCountAcrossARestart(AppsflyerHelper.eventId id, string countsWithMilestone, string milestones)
    {
        var sent = new List<(string Name, string Count)>();
        for (int count = 1; count <= 21; count++)
        {
            if (count == 9) _game.Restart();
            if (count is 1 or 9)
            {
                new SceneObject("AppsflyerHelper").AddComponent<AppsflyerHelper>();
                AppsflyerHelper.LoadEvent();
            }
            AppsflyerHelper.Log(id);
        }
        // The event log keeps the lines of both runs.
        sent.AddRange(Sent());
        string name = id.ToString();
        Assert.Equal(Enumerable.Range(1, 21).Select(c => c.ToString()), sent.Where(s => s.Name == name).Select(s => s.Count));
        Assert.Equal(milestones, string.Join(" ", sent.Where(s => s.Name != name).Select(s => s.Name)));
        Assert.Equal(countsWithMilestone, string.Join(" ", sent.Where(s => s.Name != name).Select(s => s.Count)));
        Assert.Equal(21, PlayerPrefs.GetInt(name));
    }

    // Without loaded counts nothing is counted or sent; the tag is the object's name.
    [Fact]
    public void WithoutLoadedCounts_NothingIsSent()
    {
        new SceneObject("Attribution").AddComponent<AppsflyerHelper>();
        AppsflyerHelper.Log(AppsflyerHelper.eventId.ad_banner_click);
        Assert.Equal("[Attribution] ", AppsflyerHelper.TAG);
        Assert.Empty(Sent());
        Assert.False(PlayerPrefs.HasKey("ad_banner_click"));
    }

    private List<(string Name, string Count)> Sent()
        => _game.Events("attribution")
            .Select(e => (e.GetProperty("name").GetString()!, e.GetProperty("params").EnumerateObject().Single().Value.GetProperty("string").GetString()!))
            .ToList();
}
