using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The drawn house banner: art, headline and text of its promotion, the "AD" badge and a small
/// close button.
public sealed class HouseBannerStrip : Component
{
    public Image? art;
    public Text? headline;
    public Text? body;
    public Button? closeButton;
    internal HouseBanner? banner;

    internal void Bind(HouseCreative creative)
    {
        if (art != null && GameHost.Current != null && Sprite.Load(creative.ArtPath) is { } sprite)
        {
            art.Sprite = sprite;
            art.Color = Color.White;
        }
        if (headline != null) headline.Value = creative.Headline;
        if (body != null) body.Value = creative.Body;
    }

    internal void OnClose() => banner?.CloseByPlayer();
}
