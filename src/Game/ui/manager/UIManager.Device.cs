using System.Net;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class UIManager
{
    /// What hands addresses to the system (tests put in a recorder).
    public static IUrlOpener UrlOpener { get; set; } = new SystemUrlOpener();

    /// Opens a web page or mail draft with the system. Only http, https and mailto addresses
    /// are handed over; anything else is refused with a log line. Failures are logged, never thrown.
    public static void OpenUrl(string? url)
    {
        string? address = UrlPolicy.Normalize(url);
        if (address == null)
        {
            Log.Warning("Unable to open URL: only http, https and mailto addresses are opened, refused '" + url + "'");
            return;
        }
        try
        {
            UrlOpener.Open(address);
        }
        catch (Exception e)
        {
            Log.Error("Unable to open URL: " + e.Message);
        }
    }

    /// Form-encodes the text (UTF-8) with spaces as "%20".
    public static string escapeURL(string url) => WebUtility.UrlEncode(url ?? "").Replace("+", "%20");

    /// The app's version string.
    public static string appVersion => Application.Version;

    /// "ver " + version + " build " + build number.
    public static string appVerstionDetail => "ver " + appVersion + " build " + BundleVersion;

    /// The store page of the app on Google Play.
    public static string urlAndroid => "http://" + (instance?.androidStoreHost ?? "play.google.com") + "/store/apps/details?id=" + (instance?.appIdDROI ?? "");

    /// The store page of the app on the App Store.
    public static string urlIOS => "http://" + (instance?.iosStoreHost ?? "itunes.apple.com") + "/app/id" + (instance?.appIdIOS ?? "123456789");

    /// No sharing back end exists: writes a line to the in-app log.
    public static void Share(string title, string shareSubject, string shareMessage, string filePath, string fileType, string shareUrl)
        => DebugMode.Log("No sharing set up for this platform.");

    /// Does nothing.
    public static void CallSocialShareAdvanced(string subject, string message, string img, string url) { }

    /// Opens a pre-filled feedback mail with <paramref name="data"/> and the device facts.
    public static void Feedback(string data) => OpenUrl(FeedbackAddress(data));

    /// The mail address <see cref="Feedback"/> opens.
    public static string FeedbackAddress(string data)
    {
        string subject = escapeURL("Feedback from " + GameAssembly.ProductName);
        string body = escapeURL("Please enter your message here\n\n\n\n\n" + data + "!!! Please DO NOT modify this: \n"
            + appVerstionDetail
            + "\nDevice Model: " + DeviceInfo.DeviceModel
            + "\nSystem Memory: " + DeviceInfo.SystemMemorySize
            + "\nGraphics Memory: " + DeviceInfo.GraphicsMemorySize
            + "\nGraphics Name: " + DeviceInfo.GraphicsDeviceName
            + "\nGraphics Vendor: " + DeviceInfo.GraphicsDeviceVendor
            + "\nGraphics Version: " + DeviceInfo.GraphicsDeviceVersion);
        string to = instance?.email ?? "";
        string cc = instance?.emailCC ?? "";
        return cc.Length == 0
            ? "mailto:" + to + "?subject=" + subject + "&body=" + body
            : "mailto:" + to + "?cc=" + cc + "&subject=" + subject + "&body=" + body;
    }
}
