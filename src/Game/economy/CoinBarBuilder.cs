using System.Numerics;
using PosePatrol.Engine;
using static PosePatrol.Game.UiParts;

namespace PosePatrol.Game;

/// Builds the coin bar in code on its own canvas: a pill at the top right with the coin, the
/// counter and a "+" that gives coins for a video, plus the layer the coins fly in. The canvas
/// sits above the screens and the reward popup, so earned coins fly over them.
public static class CoinBarBuilder
{
    /// Canvas sorting order of the coin bar (screens draw below 30, the reward popup at 35).
    public const int SortingOrder = 40;

    private static readonly Vector2 TopRight = new(1f, 1f);

    /// Makes the canvas with the coin manager; the bar itself starts hidden (its animation is the flow's coin screen).
    public static CoinManager Build(Transform? parent = null)
    {
        var canvasObj = new SceneObject("CoinBar Canvas", false);
        if (parent != null) canvasObj.Transform.SetParent(parent, false);
        canvasObj.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var manager = canvasObj.AddComponent<CoinManager>();
        var bar = Fill(canvasObj.Transform, "CoinBar", false);
        var anim = bar.SceneObject.AddComponent<UIAnimation>();
        anim.animationIn = UIAnimation.Type.FadeIn;
        anim.animationOut = UIAnimation.Type.FadeOut;
        manager.screen = anim;
        bar.SceneObject.AddComponent<AdsBannerArea>();

        var pill = Rect(bar.Transform, "Pill", TopRight, new Vector2(330f, 104f), new Vector2(-250f, -120f));
        Image(pill, Ui("pill"), Color.White, sliced: true, raycast: true);
        var coin = Rect(pill.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(120f), new Vector2(8f, 2f));
        Image(coin, Ui("icon_coin"), Color.White, raycast: false);
        manager.defaultTarget = coin.Transform;
        manager.number = Label(Rect(pill.Transform, "Number", new Vector2(0.5f), new Vector2(200f, 90f), new Vector2(10f, 2f)), "0", 56f, HudColors.Ink);
        var plus = RoundButton(pill.Transform, "GetByAds", new Vector2(1f, 0.5f), new Vector2(10f, 0f), "icon_video", 96f);
        plus.OnClick.AddListener(() => manager.Ins_GetByAds(plus.Transform));

        var flights = Fill(canvasObj.Transform, "CoinFlights");
        var particles = flights.SceneObject.AddComponent<CoinParticles>();
        particles.sprite = Ui("icon_coin");
        manager.particle = particles;

        canvasObj.SetActive(true);
        bar.SceneObject.SetActive(true);
        return manager;
    }
}
