using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class AdsManager
{
    private static readonly List<AdsBannerObj> BannerObjects = new();

    /// Starts the banner of the network chosen by the settings.
    public static void InitBanner(BannerPos bannerPos)
    {
        if (instance == null)
        {
            Log.Error(NoFacade);
            return;
        }
        switch (Settings.useBanner)
        {
            case AdMediation.IRON: IronHelper.InitBanner(bannerPos); break;
            case AdMediation.MAX: MaxHelper.InitBanner(bannerPos); break;
            case AdMediation.ADMOD: AdmobHelper.InitBanner(bannerPos); break;
        }
    }

    public static void ShowBanner()
    {
        switch (Settings.useBanner)
        {
            case AdMediation.IRON: IronHelper.ShowBanner(); break;
            case AdMediation.MAX: MaxHelper.ShowBanner(); break;
            case AdMediation.ADMOD: AdmobHelper.ShowBanner(); break;
        }
    }

    public static void HideBanner()
    {
        switch (Settings.useBanner)
        {
            case AdMediation.IRON: IronHelper.HideBanner(); break;
            case AdMediation.MAX: MaxHelper.HideBanner(); break;
            case AdMediation.ADMOD: AdmobHelper.HideBanner(); break;
        }
    }

    public static void DestroyBanner()
    {
        switch (Settings.useBanner)
        {
            case AdMediation.IRON: IronHelper.DestroyBanner(); break;
            case AdMediation.MAX: MaxHelper.DestroyBanner(); break;
            case AdMediation.ADMOD: AdmobHelper.DestroyBanner(); break;
        }
    }

    /// The medium rectangle, always from AdMob.
    public static void ShowBannerMediumRectangle(string placementName, Vector2 customPosition)
        => AdmobHelper.ShowBannerMediumRectangle(placementName, customPosition);

    public static void HideBannerMediumRectangle() => AdmobHelper.HideBannerMediumRectangle();

    /// A banner of the chosen network is drawn on screen now.
    public static bool BannerIsShown => Settings.useBanner switch
    {
        AdMediation.IRON => IronHelper.BannerIsShown,
        AdMediation.ADMOD => AdmobHelper.BannerIsShown,
        _ => false,
    };

    /// Re-applies the banner state to the screens: their banner areas give way to the strip and
    /// the placeholders show, only while a banner is actually drawn; removed ads destroy the banner.
    public static void UpdateBannerArea()
    {
        if (instance == null || Settings.useBanner == AdMediation.NONE) return;
        try
        {
            bool removed = IsNotShowAds;
            bool strip = !removed && BannerIsShown;
            foreach (var obj in FindBannerObjects()) obj.SetActive(strip);
            float height = RootHeight();
            if (height > 0f)
            {
                var pos = strip ? BannerPos : BannerPos.NONE;
                for (int i = AdsBannerAreaList.Count - 1; i >= 0; i--) AdsBannerAreaList[i].SetArea(instance.bannerHeight / height, pos);
            }
            if (removed) DestroyBanner();
        }
        catch (Exception e)
        {
            Log.Error("[AdsManager] UpdateBannerArea " + e.Message);
        }
    }

    // The UI root's height; 0 while a window is minimised, when no area can be worked out.
    private static float RootHeight()
    {
        var root = instance!.parentTransform ?? UIAnimManager.instance?.RootRectTransform;
        if (root != null) return root.Rect.Height;
        return Screen.Height > 0 && GameHost.Current != null ? CanvasHeight() : 0f;
    }

    // Without a UI root, the height of a root canvas (the 1920-unit reference scaled to the window).
    private static float CanvasHeight()
    {
        float scale = Canvas.ComputeScale(Screen.Width, Screen.Height, new Vector2(1080f, 1920f), 0f);
        return scale > 0f ? Screen.Height / scale : 0f;
    }

    private static List<AdsBannerObj> FindBannerObjects()
    {
        BannerObjects.Clear();
        AdsBannerObj.CollectAll(BannerObjects);
        return BannerObjects;
    }
}
