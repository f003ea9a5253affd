using System.Collections;
using System.Globalization;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// File helper of the data layer: the save file in the per-app data folder, and images loaded
/// from a local file or a web address. Nothing here throws to the caller.
public sealed class FileExtend : Singleton<FileExtend>
{
    /// Seconds a download may go without progress before it is given up.
    private const float StallSeconds = 5f;

    /// Largest image a download may bring.
    private const int MaxDownloadBytes = 16 * 1024 * 1024;

    // Made by the first download: a run that downloads nothing never loads the network and TLS libraries.
    private static HttpClient? _http;

    private static HttpClient Http => LazyInitializer.EnsureInitialized(ref _http, () => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    /// Raised each frame while an image download waits, with its progress 0..1.
    public static event Action<float>? OnProcessChanged;

    /// The per-app data folder joined with `fileName`.
    public static string FileNameToPath(string fileName) => Path.Combine(Application.PersistentDataPath, fileName);

    /// Writes `obj` durably to `fileName` + ".gd"; failures are logged, never thrown.
    public static void SaveData<T>(string fileName, T obj) where T : class
    {
        string path = FileNameToPath(fileName + ".gd");
        bool existed = File.Exists(path);
        try
        {
            if (obj is not GameData data) throw new NotSupportedException(typeof(T).Name + " is not a save record");
            new SaveFileStore(Application.PersistentDataPath, fileName).Save(data);
            Log.Info(existed
                ? "[SaveData] Done: " + fileName + " " + Clock.Now.ToString(CultureInfo.InvariantCulture) + "\n" + path
                : "[SaveData] Done: " + fileName + "\n" + path);
        }
        catch (Exception e)
        {
            Log.Error("[SaveData] Exception: " + fileName + " " + e.Message);
            TellPlayerOnce(e.Message);
        }
    }

    /// The start of the error toast a failed save shows (once per run).
    public const string SaveFailedToast = "Progress could not be saved: ";

    private static bool _saveFailureShown;

    // A save that fails is said once per run in the game; the log has every failure.
    private static void TellPlayerOnce(string reason)
    {
        if (_saveFailureShown) return;
        _saveFailureShown = true;
        UIToast.ShowError(SaveFailedToast + reason);
    }

    /// A new run has not told the player about a failed save yet.
    internal static void ForgetSaveFailure() => _saveFailureShown = false;

    /// Reads `fileName` + ".gd" (or its backup when the file is damaged); null when nothing reads.
    public static T? LoadData<T>(string fileName) where T : class
    {
        GameData? data = new SaveFileStore(Application.PersistentDataPath, fileName).Load(fileName);
        if (data == null) return null;
        if (data is not T result)
        {
            Log.Error("[LoadData]: Exception: " + fileName + " the save is not a " + typeof(T).Name);
            return null;
        }
        Log.Info("[LoadData] Done: " + fileName);
        return result;
    }

    /// Deletes the file at the full path when it exists.
    public static void DeleteFile(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e)
        {
            Log.Error("[WWWWHeper] + Delete: " + e.Message);
        }
    }

    /// Loads an image from a local file or web address and hands over a sprite of the whole
    /// image (pivot at the lower-left corner), or null on any failure.
    public static IEnumerator DOLoadSprite(Action<Sprite?> result, string url)
    {
        TextureHandle? loaded = null;
        yield return DOLoadTexture((texture, _) => loaded = texture, url);
        if (loaded is not { IsValid: true } texture)
        {
            result(null);
            yield break;
        }
        Sprite? sprite = null;
        try
        {
            var (w, h) = GameHost.Require().Render.Backend.GetTextureSize(texture);
            sprite = Sprite.Create(texture, w, h, new Rect(0, 0, w, h), Vector2.Zero);
        }
        catch (Exception e)
        {
            Log.Error("DoLoadSprite: " + e.Message);
        }
        result(sprite);
    }

    /// Requests an image. A download that makes no progress for 5 seconds is abandoned.
    public static IEnumerator DOLoadTexture(Action<TextureHandle?, FileStatus> result, string url)
    {
        if (!IsWebAddress(url))
        {
            TextureHandle local = LoadLocal(url);
            if (local.IsValid)
            {
                Log.Info("[FileHelper] DOLoadTexture:  " + url);
                result(local, FileStatus.Success);
            }
            else
            {
                Log.Error("[FileHelper] cannot read the image " + url);
                result(null, FileStatus.Fail);
            }
            yield break;
        }

        using var cancel = new CancellationTokenSource();
        var download = new Download();
        Task<byte[]> request = download.Run(url, cancel.Token);
        float stalled = 0f;
        float last = -1f;
        while (!request.IsCompleted)
        {
            float progress = download.Progress;
            if (progress != last)
            {
                last = progress;
                stalled = 0f;
            }
            else
            {
                stalled += Time.UnscaledDeltaTime;
                if (stalled >= StallSeconds)
                {
                    Log.Error("[FileHelper] DOLoadTexture: " + url + " TimeOut");
                    cancel.Cancel();
                    result(null, FileStatus.TimeOut);
                    yield break;
                }
            }
            OnProcessChanged?.Invoke(progress);
            yield return null;
        }

        if (!request.IsCompletedSuccessfully)
        {
            Log.Error(request.Exception?.GetBaseException().Message ?? "request cancelled");
            result(null, FileStatus.Fail);
            yield break;
        }
        TextureHandle texture = TextureFromBytes(request.Result);
        if (!texture.IsValid)
        {
            Log.Error("[FileHelper] not an image: " + url);
            result(null, FileStatus.Fail);
            yield break;
        }
        Log.Info("[FileHelper] DOLoadTexture:  " + url);
        result(texture, FileStatus.Success);
    }

    private static bool IsWebAddress(string url) =>
        url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    private static TextureHandle LoadLocal(string url)
    {
        try
        {
            string path = url.StartsWith("file://", StringComparison.OrdinalIgnoreCase) ? new Uri(url).LocalPath : url;
            if (!Path.IsPathRooted(path)) path = Path.Combine(Application.ContentPath, path);
            return File.Exists(path) ? GameHost.Require().Render.Backend.LoadTexture(path) : default;
        }
        catch (Exception e) when (e is UriFormatException or IOException or ArgumentException)
        {
            Log.Error("[FileHelper] " + e.Message);
            return default;
        }
    }

    // The backend decodes images from files only, so the body goes through a temporary file.
    private static TextureHandle TextureFromBytes(byte[] bytes)
    {
        string path = FileNameToPath("download-" + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            File.WriteAllBytes(path, bytes);
            return GameHost.Require().Render.Backend.LoadTexture(path);
        }
        catch (IOException e)
        {
            Log.Error("[FileHelper] " + e.Message);
            return default;
        }
        finally
        {
            DeleteFile(path);
        }
    }

    // A body read with its progress visible to the main thread.
    private sealed class Download
    {
        private long _received;
        private long _length = -1;

        public float Progress
        {
            get
            {
                long length = Interlocked.Read(ref _length);
                long received = Interlocked.Read(ref _received);
                return length > 0 ? Math.Clamp(received / (float)length, 0f, 1f) : received > 0 ? 0.5f : 0f;
            }
        }

        public async Task<byte[]> Run(string url, CancellationToken cancel)
        {
            using HttpResponseMessage response = await Http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new HttpRequestException("HTTP " + (int)response.StatusCode + " " + response.ReasonPhrase + " for " + url);
            long? declared = response.Content.Headers.ContentLength;
            if (declared > MaxDownloadBytes) throw new HttpRequestException("the image is larger than " + MaxDownloadBytes + " bytes");
            Interlocked.Exchange(ref _length, declared ?? -1);
            await using Stream body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            byte[] chunk = new byte[16 * 1024];
            int n;
            while ((n = await body.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
            {
                buffer.Write(chunk, 0, n);
                if (buffer.Length > MaxDownloadBytes) throw new HttpRequestException("the image is larger than " + MaxDownloadBytes + " bytes");
                Interlocked.Add(ref _received, n);
            }
            return buffer.ToArray();
        }
    }
}
