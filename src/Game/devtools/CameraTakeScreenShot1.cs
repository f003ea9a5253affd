using System.Collections;
using System.Globalization;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Developer tool: saves square PNG icons of what the camera shows into the data folder.
/// The backend can only save the finished frame as a file, so a shot is the whole frame, cropped
/// to the centred square and enlarged by <see cref="UpScale"/> off the main thread (the frame
/// is not re-rendered at the larger size).
public sealed class CameraTakeScreenShot1 : Component
{
    public int UpScale = 4;
    public Camera? cameraMain;
    public float waitToTake = 1f;
    public SceneObject[] gameObjects = Array.Empty<SceneObject>();

    protected override void Update()
    {
        if (Keyboard.GetKeyDown(Key.Space)) SaveScreenshot("icon.png");
    }

    /// The last finished frame as a square icon; null when the backend has no picture.
    public Task<RgbaImage?> Screenshot()
    {
        string capture = Path.Combine(Application.PersistentDataPath, "icon_capture_" + Guid.NewGuid().ToString("N") + ".png");
        if (!GameHost.Require().Render.Backend.SaveScreenshot(capture)) return Task.FromResult<RgbaImage?>(null);
        int scale = UpScale;
        return Task.Run<RgbaImage?>(() =>
        {
            try { return IconCrop.SquareIcon(PngDecoder.Decode(capture), scale); }
            finally { File.Delete(capture); }
        });
    }

    /// Saves an icon under <paramref name="fileName"/> (or "SS-" + the time + ".png") in the data folder.
    public Task<bool> SaveScreenshot(string fileName)
    {
        if (string.IsNullOrEmpty(fileName))
            fileName = "SS-" + Clock.Now.ToString("yyyy.MM.dd.HH.mm.ss", CultureInfo.InvariantCulture) + ".png";
        string path = Path.Combine(Application.PersistentDataPath, fileName);
        var shot = Screenshot();
        return shot.ContinueWith(t =>
        {
            try
            {
                if (t.Result == null) { Log.Warning("[CameraTakeScreenShot1] no picture to save"); return false; }
                File.WriteAllBytes(path, PngEncoder.Encode(t.Result));
                Log.Info("[CameraTakeScreenShot1] saved " + path);
                return true;
            }
            catch (Exception e)
            {
                Log.Error("[CameraTakeScreenShot1] " + fileName + ": " + e.GetBaseException().Message);
                return false;
            }
        }, TaskScheduler.Default);
    }

    /// Saves one icon with an automatic name.
    public void SaveOneScreenshot() => SaveScreenshot("");

    /// Shows each object alone in turn and saves its icon as its name + ".png".
    public void SaveAllScreenshot() => StartCoroutine(SaveAll());

    private IEnumerator SaveAll()
    {
        foreach (var obj in gameObjects) if (SceneObject.Alive(obj)) obj.SetActive(false);
        foreach (var obj in gameObjects)
        {
            if (!SceneObject.Alive(obj)) continue;
            obj.SetActive(true);
            yield return new WaitForSecondsRealtime(waitToTake);
            yield return WaitForEndOfFrame.Instance;
            SaveScreenshot(obj.Name + ".png");
            yield return WaitForEndOfFrame.Instance;
            obj.SetActive(false);
        }
    }
}
