using System.Collections;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class UIManager
{
    private const string CaptureFileName = "screen_capture.png";

    /// The product name, blanks as "_", lower case, + ".png".
    public static string screenshotFileName => GameAssembly.ProductName.Replace(" ", "_").ToLowerInvariant() + ".png";

    /// Where <see cref="SaveScreenShot"/> writes.
    public static string screenshotPath => Application.PersistentDataPath + "/" + screenshotFileName;

    /// Captures the screen after <paramref name="delayTime"/> real seconds; with <paramref name="save"/>
    /// writes it to <see cref="screenshotPath"/> and reports through <paramref name="onDone"/>.
    public static void TakeScreenShot(float delayTime, bool save, Action<bool>? onDone, bool destroyOnDone)
        => StartTimedRoutine(TakeScreenShotRoutine(delayTime, save, onDone, destroyOnDone));

    private static IEnumerator TakeScreenShotRoutine(float delayTime, bool save, Action<bool>? onDone, bool destroyOnDone)
    {
        if (delayTime > 0f) yield return new WaitForSecondsRealtime(delayTime);
        yield return WaitForEndOfFrame.Instance;
        screenshotTexture = Capture();
        if (!save) yield break;
        // A failed capture is reported, not left silent.
        if (screenshotTexture == null) { onDone?.Invoke(false); yield break; }
        yield return SaveScreenShotRoutine(onDone, destroyOnDone);
    }

    private static ScreenCapture? Capture()
    {
        string file = Path.Combine(Application.PersistentDataPath, CaptureFileName);
        return GameHost.Require().Render.Backend.SaveScreenshot(file) ? new ScreenCapture(file) : null;
    }

    /// Writes the last capture as PNG to <see cref="screenshotPath"/> (off the main thread).
    public static void SaveScreenShot(Action<bool>? onDone, bool destroyOnDone)
        => StartTimedRoutine(SaveScreenShotRoutine(onDone, destroyOnDone));

    private static IEnumerator SaveScreenShotRoutine(Action<bool>? onDone, bool destroyOnDone)
    {
        var capture = screenshotTexture;
        if (capture == null) yield break;
        yield return WaitForEndOfFrame.Instance;
        string path = screenshotPath;
        var write = Task.Run(() => WriteReplacing(capture.File, path));
        while (!write.IsCompleted) yield return null;
        if (write.Exception != null)
        {
            Log.Error("[UIManager] SaveScreenShot: " + write.Exception.GetBaseException().Message);
            onDone?.Invoke(false);
            yield break;
        }
        DebugMode.Log("DOSaveScreenShot: " + path);
        if (destroyOnDone) capture.Destroy();
        onDone?.Invoke(true);
    }

    private static void WriteReplacing(string source, string target)
    {
        string temp = target + ".tmp";
        File.Copy(source, temp, true);
        File.Move(temp, target, true);
    }

    /// A sprite over the whole last capture (pivot in the centre, 100 pixels per unit), or null.
    public static Sprite? SpriteScreenshotInGame
    {
        get
        {
            var capture = screenshotTexture;
            if (capture == null || capture.IsDestroyed) return null;
            var backend = GameHost.Require().Render.Backend;
            var texture = backend.LoadTexture(capture.File);
            if (!texture.IsValid) return null;
            var (w, h) = backend.GetTextureSize(texture);
            return Sprite.Create(texture, w, h, new Rect(0, 0, w, h), new Vector2(0.5f), 100f);
        }
    }

    /// Loads the saved screenshot as a sprite.
    public static void GetScreenShot(Action<Sprite?> sprite)
    {
        DebugMode.Log(" GetScreenShot");
        StartTimedRoutine(FileExtend.DOLoadSprite(sprite, "file://" + screenshotPath));
    }

    /// Deletes the saved screenshot and forgets the capture; safe from any thread. The delete runs
    /// on the main thread itself: a worker could run it after a new screenshot was saved at the same path.
    public static void DelScreenShot()
    {
        MainThreadQueue.Post(() =>
        {
            FileExtend.DeleteFile(screenshotPath);
            screenshotTexture = null;
        });
    }

    /// Captures, saves and shares the screen.
    public static void TakeScreenshotAndShare()
        => TakeScreenShot(0f, true, _ => ShareScreenshotInGame("Screenshot", ""), false);

    /// Shares the saved screenshot, or captures one first.
    public static void ShareScreenshotInGame(string subject, string shareDescription)
    {
        if (File.Exists(screenshotPath)) Share("Screenshot", subject, shareDescription, screenshotPath, "image/png", "");
        else TakeAndShareScreenshot(subject, shareDescription);
    }

    /// Captures straight into <see cref="screenshotPath"/> and shares it once the file exists.
    public static void TakeAndShareScreenshot(string subject, string description)
    {
        GameHost.Require().Render.Backend.SaveScreenshot(screenshotPath);
        StartTimedRoutine(WaitAndShare(subject, description));
    }

    private static IEnumerator WaitAndShare(string subject, string description)
    {
        float elapsed = 0f;
        while (!File.Exists(screenshotPath) && elapsed <= 1.0f)
        {
            elapsed += Time.UnscaledDeltaTime;
            yield return new WaitForSecondsRealtime(0.1f);
        }
        if (File.Exists(screenshotPath)) Share("Screenshot", subject, description, screenshotPath, "image/png", "");
    }
}
