using System.Net;
using System.Text.Json;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The remote-configuration stand-in: defaults from the game, values fetched over HTTP(S) as one
/// JSON object, activated on request. The last activated values and their fetch time live in
/// `remote-config.json`, so they are in force from the next start and a fetch within the cache
/// expiry answers from them without the network. Main thread, apart from the file and the request.
internal sealed class RemoteConfigStore
{
    public const string FileName = "remote-config.json";

    /// Largest answer taken; anything longer is refused.
    public const int MaxBodyBytes = 64 * 1024;

    private static readonly TimeSpan DefaultThrottle = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan LongestThrottle = TimeSpan.FromHours(1);

    private static readonly HttpClient Http = new(new SocketsHttpHandler
    {
        MaxAutomaticRedirections = 3,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly string _path;
    private readonly Task<RemoteConfigCache?> _stored;
    private readonly object _saveGate = new();
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private IReadOnlyDictionary<string, string> _activated = new Dictionary<string, string>();
    private DateTime? _fetchTime;
    private DateTime _throttledUntil;
    private bool _storedApplied;
    private RemoteConfigCache? _toSave;
    private Task _saving = Task.CompletedTask;

    public RemoteConfigStore(string folder)
    {
        _path = Path.Combine(folder, FileName);
        _stored = Task.Run(Load);
    }

    /// When the values in force were fetched, if ever.
    public DateTime? FetchTime => _fetchTime;

    /// Every key with a value: defaults and activated ones.
    public IEnumerable<string> Keys => _defaults.Keys.Union(_activated.Keys);

    /// The values in force, each as its text, for the log.
    public IReadOnlyDictionary<string, string> Activated => _activated;

    /// Puts the defaults in force.
    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        var copy = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in defaults)
            if (key != null && value != null) copy[key] = AsText(value);
        _defaults = copy;
        ApplyStored();
    }

    /// Puts the values stored by the last run in force once they are read (main thread; idempotent).
    public void ApplyStored()
    {
        if (_storedApplied || !_stored.IsCompletedSuccessfully) return;
        _storedApplied = true;
        if (_stored.Result is { } cache && _fetchTime == null)
        {
            _activated = cache.Values;
            _fetchTime = cache.FetchTime;
        }
    }

    /// The text in force for <paramref name="key"/>: the activated value, else the default.
    public bool TryGetValue(string key, out string value)
    {
        if (_activated.TryGetValue(key, out value!)) return true;
        return _defaults.TryGetValue(key, out value!);
    }

    /// Starts a fetch (main thread). Fresh enough stored values answer at once; a throttled
    /// server is not asked again before its time; otherwise one GET bounded by <paramref name="deadline"/>.
    public Task<FetchResult> FetchAsync(string url, TimeSpan cacheExpiration, TimeSpan deadline)
    {
        ApplyStored();
        DateTime now = Clock.UtcNow;
        DateTime? fetched = _fetchTime;
        IReadOnlyDictionary<string, string> values = _activated;
        DateTime throttledUntil = _throttledUntil;
        return Task.Run(async () =>
        {
            // The values of the last run count as fetched at their time, even when the main thread has not taken them yet.
            if (fetched == null && await _stored.ConfigureAwait(false) is { } stored)
            {
                fetched = stored.FetchTime;
                values = stored.Values;
            }
            if (fetched is DateTime at && cacheExpiration > TimeSpan.Zero && now - at < cacheExpiration)
                return new FetchResult(FetchOutcome.Success, values, at, default, "cached");
            if (now < throttledUntil)
                return new FetchResult(FetchOutcome.Throttled, null, default, throttledUntil, "throttled");
            return await Request(url, now, deadline).ConfigureAwait(false);
        });
    }

    /// Puts fetched values in force and stores them (main thread; the file is written on a worker).
    public void Activate(FetchResult result)
    {
        if (result.Outcome != FetchOutcome.Success || result.Values == null) return;
        bool changed = !ReferenceEquals(result.Values, _activated);
        _activated = result.Values;
        _fetchTime = result.FetchTime;
        if (!changed) return;
        Volatile.Write(ref _toSave, new RemoteConfigCache { FetchTime = result.FetchTime, Values = new Dictionary<string, string>(result.Values, StringComparer.Ordinal) });
        _saving = Task.Run(SaveLatest);
    }

    /// The last store of activated values (on a worker); ended once they are written.
    public Task Saving => _saving;

    /// Remembers how long a throttling server asked us to wait (main thread).
    public void NoteThrottle(FetchResult result)
    {
        if (result.Outcome == FetchOutcome.Throttled && result.ThrottledUntil > _throttledUntil) _throttledUntil = result.ThrottledUntil;
    }

    private static async Task<FetchResult> Request(string url, DateTime now, TimeSpan deadline)
    {
        using var cancel = new CancellationTokenSource(deadline);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            request.Headers.Accept.ParseAdd("application/json");
            using HttpResponseMessage response = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (response.StatusCode == HttpStatusCode.TooManyRequests)
                return new FetchResult(FetchOutcome.Throttled, null, default, now + ThrottleOf(response, now), "HTTP 429");
            if (!response.IsSuccessStatusCode)
                return FetchResult.Failed(FetchOutcome.Error, "HTTP " + (int)response.StatusCode);
            if (response.Content.Headers.ContentLength > MaxBodyBytes)
                return FetchResult.Failed(FetchOutcome.Error, "the answer is larger than " + MaxBodyBytes + " bytes");
            byte[]? body = await ReadCapped(response, cancel.Token).ConfigureAwait(false);
            if (body == null) return FetchResult.Failed(FetchOutcome.Error, "the answer is larger than " + MaxBodyBytes + " bytes");
            var values = Parse(body);
            return values == null
                ? FetchResult.Failed(FetchOutcome.Error, "the answer is not a JSON object")
                : new FetchResult(FetchOutcome.Success, values, now, default, "fetched");
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return FetchResult.Failed(FetchOutcome.DeadlineExceeded, "no answer within " + deadline.TotalSeconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or NotSupportedException)
        {
            return FetchResult.Failed(FetchOutcome.Error, e.Message);
        }
    }

    private static TimeSpan ThrottleOf(HttpResponseMessage response, DateTime now)
    {
        var retry = response.Headers.RetryAfter;
        TimeSpan wait = retry?.Delta ?? (retry?.Date is DateTimeOffset at ? at.UtcDateTime - now : DefaultThrottle);
        return wait < TimeSpan.Zero ? TimeSpan.Zero : wait > LongestThrottle ? LongestThrottle : wait;
    }

    private static async Task<byte[]?> ReadCapped(HttpResponseMessage response, CancellationToken cancel)
    {
        await using Stream body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        byte[] buffer = new byte[MaxBodyBytes + 1];
        int total = 0;
        int n;
        while ((n = await body.ReadAsync(buffer.AsMemory(total), cancel).ConfigureAwait(false)) > 0)
        {
            total += n;
            if (total > MaxBodyBytes) return null;
        }
        return buffer[..total];
    }

    // Keys with null values count as absent; nested objects and arrays keep their JSON text.
    private static Dictionary<string, string>? Parse(byte[] body)
    {
        try
        {
            using var doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                var v = property.Value;
                switch (v.ValueKind)
                {
                    case JsonValueKind.String: values[property.Name] = v.GetString()!; break;
                    case JsonValueKind.True: values[property.Name] = "true"; break;
                    case JsonValueKind.False: values[property.Name] = "false"; break;
                    case JsonValueKind.Null: break;
                    default: values[property.Name] = v.GetRawText(); break;
                }
            }
            return values;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string AsText(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private RemoteConfigCache? Load()
    {
        try
        {
            if (!File.Exists(_path)) return null;
            var cache = JsonSerializer.Deserialize(File.ReadAllBytes(_path), AnalyticsJsonContext.Default.RemoteConfigCache);
            return cache?.Values == null ? null : cache;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning("[Firebase] " + FileName + " is unreadable (" + e.Message + "); the defaults are in force");
            return null;
        }
    }

    // Saves may run in any order; each writes the newest values.
    private void SaveLatest()
    {
        lock (_saveGate)
        {
            var cache = Volatile.Read(ref _toSave);
            if (cache == null) return;
            try
            {
                AtomicFile.WriteAllBytes(_path, JsonSerializer.SerializeToUtf8Bytes(cache, AnalyticsJsonContext.Default.RemoteConfigCache));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("[Firebase] cannot store " + _path + ": " + e.Message);
            }
        }
    }
}
