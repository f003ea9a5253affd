/*
 * Manages two ad views kept in static fields: a banner strip and a medium rectangle. InitBanner
 * settles the strip's unit and position and calls LoadBanner; a finished load shows the strip, and
 * a first failure loads it again. The rectangle is created by the first ShowBannerMediumRectangle
 * call that finds a unit and a network, and it appears once a load has finished while a show
 * request stands. Showing, hiding and destroying the strip end with AdsManager.UpdateBannerArea,
 * which the rectangle's methods do not call.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class AdmobHelper
{
    public static HouseBanner? bannerView;
    public static HouseBanner? bannerMediumRectangle;
    /// <summary>
    /// Set by a finished load. Hiding leaves it true, so the next show needs no new load.
    /// </summary>
    public static bool bannerMediumRectangleIsLoaded;
    /// <summary>
    /// The caller's latest wish, true from a show call until a hide call, so a load that finishes
    /// after the hide does not bring the rectangle up.
    /// </summary>
    public static bool bannerMediumRectangleIsRequestShow;
    public static string lastPlacementBannerMediumRectangle = "default";
    public static string bannerAdUnitId = "";
    public static BannerPos bannerPos = BannerPos.BOTTOM;
    /// <summary>
    /// True once a failure has used up the one retry. A later success does not clear it, so the
    /// limit holds until ResetBanners.
    /// </summary>
    public static bool tryLoadBanner;

    /// A banner strip is drawn on screen now.
    public static bool BannerIsShown => bannerView?.IsShown ?? false;

    private static void ResetBanners()
    {
        bannerView = bannerMediumRectangle = null;
        bannerMediumRectangleIsLoaded = bannerMediumRectangleIsRequestShow = tryLoadBanner = false;
        lastPlacementBannerMediumRectangle = "default";
        bannerAdUnitId = "";
        bannerPos = BannerPos.BOTTOM;
    }

    /// Takes the banner unit once and loads a banner at <paramref name="pos"/> unless ads are removed.
    public static void InitBanner(BannerPos pos)
    {
        if (instance == null) return;
        // The unit is taken even when ads are removed, and once taken it stays, so a changed
        // setting is not picked up until ResetBanners empties the field.
        if (bannerAdUnitId.Length == 0) bannerAdUnitId = BannerUnitId(AdsSettings.Instance.admobIOSBannerUnitId, AdsSettings.Instance.admobAndroidBannerUnitId);
        Log.Info(TAG + "InitBanner " + LogRedaction.Redact(bannerAdUnitId) + " IsNotShowAds: " + AdsManager.IsNotShowAds);
        if (AdsManager.IsNotShowAds) return;
        // With a strip already present this only stores the position: passing TOP while a bottom
        // strip is up moves nothing until the next LoadBanner.
        bannerPos = pos;
        if (bannerView == null && bannerAdUnitId.Length > 0) LoadBanner();
    }

    /// Replaces any banner with a new standard banner at the bottom (BOTTOM) or the top.
    public static void LoadBanner()
    {
        if (HouseAdNetwork.Instance == null) return;
        // The old strip is destroyed before its field is overwritten, as no other reference to it
        // is kept here.
        bannerView?.Destroy();
        bannerView = HouseAdNetwork.Instance.CreateBanner(HouseAdKind.Banner, bannerAdUnitId, bannerPos == BannerPos.BOTTOM ? BannerPos.BOTTOM : BannerPos.TOP);
        // Handlers go on before Load is called, so an outcome raised during that call is not
        // missed.
        bannerView.Loaded += OnBannerLoaded;
        bannerView.LoadFailed += OnBannerFailed;
        bannerView.Closed += AdsManager.UpdateBannerArea;
        AdsManager.SetStatus(AdType.Banner, AdEvent.Load, "default", "default", AdMediation.ADMOD);
        bannerView.Load();
    }

    public static void ShowBanner()
    {
        bannerView?.Show();
        AdsManager.UpdateBannerArea();
    }

    public static void HideBanner()
    {
        bannerView?.Hide();
        AdsManager.UpdateBannerArea();
    }

    public static void DestroyBanner()
    {
        // Without a strip the banner area is not recalculated either.
        if (bannerView == null) return;
        bannerView.Destroy();
        bannerView = null;
        AdsManager.UpdateBannerArea();
    }

    private static void OnBannerLoaded()
    {
        // A finished load shows the strip by itself, so LoadBanner needs no ShowBanner call after
        // it.
        bannerView?.Show();
        AdsManager.SetStatus(AdType.Banner, AdEvent.ShowSuccess, "default", "default", AdMediation.ADMOD);
        AdsManager.UpdateBannerArea();
    }

    // Failures may arrive off the main thread; the first one of the run loads once more.
    private static void OnBannerFailed(HouseAdError error) => MainThreadQueue.Post(() =>
    {
        var parameters = AdsManager.ParamsBase(interPlacemenetName, interItemName, AdMediation.ADMOD);
        parameters["errorCode"] = error.Code.ToString(AdsManager.culture);
        parameters["errorDescription"] = error.Message;
        Log.Error(TAG + "BannerAdLoadFailedEvent Error: " + error.Message);
        AdsManager.SetStatus(AdType.Banner, AdEvent.LoadNotAvaiable, "default", "default", AdMediation.ADMOD);
        // The first failure sets the flag and loads again; a second one stops here. A unit that
        // keeps failing therefore costs two requests and not an endless chain.
        if (tryLoadBanner) return;
        tryLoadBanner = true;
        LoadBanner();
    });

    /// Shows the medium rectangle at the top-left corner, or with its top left at <paramref name="customPosition"/> (canvas units from the screen's top left).
    public static void ShowBannerMediumRectangle(string placement, Vector2 customPosition)
    {
        // Recorded before anything can return or load, because OnRectangleLoaded reads it to
        // decide whether to show the view.
        bannerMediumRectangleIsRequestShow = true;
        // An empty placement keeps the previous name for the status reports.
        if (!string.IsNullOrEmpty(placement)) lastPlacementBannerMediumRectangle = placement;
        if (bannerMediumRectangle == null)
        {
            string id = BannerUnitId(AdsSettings.Instance.admobIOSBannerRectangleUnitId, AdsSettings.Instance.admobAndroidBannerRectangleUnitId);
            if (id.Length == 0)
            {
                Log.Info("ShowBannerMediumRectangle: adRectangleUnitId IsNullOrEmpty!");
                return;
            }
            if (HouseAdNetwork.Instance == null) return;
            Log.Info("ShowBannerMediumRectangle: adRectangleUnitId: " + LogRedaction.Redact(id));
            // A zero position means none was given and passes null. Otherwise both parts are
            // rounded to whole units, so (12.4, 30.6) becomes (12, 31). The position counts only
            // when the view is created; later calls reuse the view and ignore it.
            Vector2? corner = customPosition == Vector2.Zero ? null : new Vector2(MathF.Round(customPosition.X), MathF.Round(customPosition.Y));
            bannerMediumRectangle = HouseAdNetwork.Instance.CreateBanner(HouseAdKind.Rectangle, id, BannerPos.NONE, corner);
            bannerMediumRectangle.Loaded += OnRectangleLoaded;
            bannerMediumRectangle.LoadFailed += _ => AdsManager.SetStatus(AdType.Banner, AdEvent.LoadNotAvaiable, lastPlacementBannerMediumRectangle, "MediumRectangle", AdMediation.ADMOD);
            bannerMediumRectangle.Load();
            return;
        }
        // A view without a finished load is asked to load again. The handlers from its creation
        // are still attached, so none are added here.
        if (bannerMediumRectangleIsLoaded) bannerMediumRectangle.Show();
        else
        {
            AdsManager.SetStatus(AdType.Banner, AdEvent.Load, lastPlacementBannerMediumRectangle, "MediumRectangle", AdMediation.ADMOD);
            bannerMediumRectangle.Load();
        }
    }

    /// Drops the show request and hides the medium rectangle.
    public static void HideBannerMediumRectangle()
    {
        // The view and its loaded flag are kept, so a later show call can reuse them at once.
        bannerMediumRectangleIsRequestShow = false;
        bannerMediumRectangle?.Hide();
    }

    private static void OnRectangleLoaded()
    {
        bannerMediumRectangleIsLoaded = true;
        AdsManager.SetStatus(AdType.Banner, AdEvent.ShowSuccess, lastPlacementBannerMediumRectangle, "MediumRectangle", AdMediation.ADMOD);
        if (bannerMediumRectangleIsRequestShow) bannerMediumRectangle?.Show();
    }

    // Banner ids come from the Android field on Android and the iOS field elsewhere.
    private static string BannerUnitId(string ios, string android)
        => AdsManager.TestForceBackup ? HouseAdNetwork.TestUnit(HouseAdKind.Banner) : (OperatingSystem.IsAndroid() ? android : ios).Trim();
}
