using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Images from a local file or a web address, with the stall time-out; and the save helpers.
public class FileExtendTests : IDisposable
{
    private readonly DataHost _host = new();
    private readonly FileExtend _files;

    public FileExtendTests() => _files = new SceneObject("FileExtend").AddComponent<FileExtend>();

    public void Dispose() => _host.Dispose();

    // The start of a PNG: enough for the headless backend to know the size.
    private static byte[] Png(int width, int height)
    {
        byte[] bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    // Game time is driven here, not by the wall clock: frames take no time while the request is
    // under way on its worker (bounded by wall time, never by sleeping), so the stall clock only
    // runs once the download has an answer or has reached <paramref name="stallAt"/>, where the
    // server stops sending; from then on each frame is 0.1 s. Progress lists what those frames reported.
    private (TextureHandle? Texture, FileStatus Status, List<float> Progress) LoadTexture(string url, float? stallAt = null)
    {
        TextureHandle? texture = null;
        FileStatus? status = null;
        var progress = new List<float>();
        Action<float> onProgress = progress.Add;
        FileExtend.OnProcessChanged += onProgress;
        try
        {
            _files.StartCoroutine(FileExtend.DOLoadTexture((t, s) => (texture, status) = (t, s), url));
            var watch = System.Diagnostics.Stopwatch.StartNew();
            while (status == null && !(progress.Count > 0 && progress[^1] >= stallAt) && watch.Elapsed < TimeSpan.FromSeconds(10))
                _host.Host.Step(0f);
            progress.Clear();
            for (int i = 0; i < 100 && status == null; i++) _host.Host.Step(0.1f);
        }
        finally
        {
            FileExtend.OnProcessChanged -= onProgress;
        }
        Assert.NotNull(status);
        return (texture, status.Value, progress);
    }

    // A local image loads at once.
    [Fact]
    public void LocalFile_Loads()
    {
        string path = Path.Combine(_host.DataPath, "local.png");
        File.WriteAllBytes(path, Png(4, 3));
        var (texture, status, _) = LoadTexture(path);
        Assert.Equal(FileStatus.Success, status);
        Assert.Equal((4, 3), _host.Host.Render.Backend.GetTextureSize(texture!.Value));
    }

    // A missing local image fails without throwing.
    [Fact]
    public void LocalFile_Missing_Fails()
    {
        var (texture, status, _) = LoadTexture(Path.Combine(_host.DataPath, "none.png"));
        Assert.Equal((null, FileStatus.Fail), (texture, status));
    }

    // A sprite covers the whole image with its pivot at the lower-left corner.
    [Fact]
    public void Sprite_CoversTheWholeImage()
    {
        string path = Path.Combine(_host.DataPath, "sprite.png");
        File.WriteAllBytes(path, Png(8, 2));
        Sprite? sprite = null;
        bool done = false;
        _files.StartCoroutine(FileExtend.DOLoadSprite(s => (sprite, done) = (s, true), path));
        for (int i = 0; i < 5 && !done; i++) _host.Frame();
        Assert.True(done);
        Assert.Equal((8f, 2f), (sprite!.Rect.Width, sprite.Rect.Height));
        Assert.Equal(System.Numerics.Vector2.Zero, sprite.Pivot);
    }

    // Over HTTP: an image arrives; a missing one fails; one that stops sending times out after 5 s without progress.
    [Theory]
    [InlineData("/image.png", FileStatus.Success)]
    [InlineData("/missing.png", FileStatus.Fail)]
    [InlineData("/stall.png", FileStatus.TimeOut)]
    public void Http_Outcomes(string file, FileStatus expected)
    {
        byte[] image = Png(16, 16);
        using var server = new TinyServer(image);
        bool stalls = expected == FileStatus.TimeOut;
        var (texture, status, progress) = LoadTexture(server.Url + file, stalls ? image.Length / 2 / (float)image.Length : null);
        Assert.Equal(expected, status);
        Assert.Equal(expected == FileStatus.Success, texture is { IsValid: true });
        // 5 s of 0.1 s frames without progress: the 50th gives up instead of reporting.
        if (stalls) Assert.InRange(progress.Count, 49, 50);
    }

    // Saving something that is not a save record is logged, not thrown, and writes nothing.
    [Fact]
    public void SaveData_OtherRecord_IsLoggedNotThrown()
    {
        var errors = new List<string>();
        Action<LogLevel, string> onLog = (level, m) => { if (level == LogLevel.Error) errors.Add(m); };
        Log.MessageLogged += onLog;
        try
        {
            FileExtend.SaveData("Other", new UserData());
        }
        finally
        {
            Log.MessageLogged -= onLog;
        }
        Assert.StartsWith("[SaveData] Exception: Other ", Assert.Single(errors));
        Assert.False(File.Exists(FileExtend.FileNameToPath("Other.gd")));
    }

    // A save read back through the helper is the same record type; a missing file gives nothing.
    [Fact]
    public void LoadData_ReadsWhatSaveDataWrote()
    {
        Assert.Null(FileExtend.LoadData<GameData>("GameData"));
        FileExtend.SaveData("GameData", SaveSamples.Full(1));
        Assert.Equal(57, FileExtend.LoadData<GameData>("GameData")!.user!.level);
    }

    // Serves one image, a 404, and a response that sends half its body and then stalls.
    private sealed class TinyServer : IDisposable
    {
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly byte[] _image;
        private readonly CancellationTokenSource _stop = new();

        public TinyServer(byte[] image)
        {
            _image = image;
            _listener.Start();
            Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
            _ = Task.Run(Serve);
        }

        public string Url { get; }

        public void Dispose()
        {
            _stop.Cancel();
            _listener.Stop();
        }

        private async Task Serve()
        {
            while (!_stop.IsCancellationRequested)
            {
                TcpClient client;
                try
                {
                    client = await _listener.AcceptTcpClientAsync(_stop.Token);
                }
                catch (Exception)
                {
                    return;
                }
                _ = Task.Run(() => Answer(client));
            }
        }

        private async Task Answer(TcpClient client)
        {
            using (client)
            {
                NetworkStream stream = client.GetStream();
                var reader = new StreamReader(stream);
                string request = await reader.ReadLineAsync() ?? "";
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
                string path = request.Split(' ').ElementAtOrDefault(1) ?? "";
                byte[] body = path == "/missing.png" ? [] : _image;
                string head = path == "/missing.png"
                    ? "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"
                    : $"HTTP/1.1 200 OK\r\nContent-Type: image/png\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(head));
                if (path == "/stall.png")
                {
                    await stream.WriteAsync(body.AsMemory(0, body.Length / 2));
                    try
                    {
                        await Task.Delay(Timeout.Infinite, _stop.Token);
                    }
                    catch (OperationCanceledException)
                    {
                    }
                    return;
                }
                await stream.WriteAsync(body);
            }
        }
    }
}
