/*
 * Runs one worker loop that takes a batch from the log file, posts it and moves the cursor past
 * it. NextBatch stores the batch's end and number before anything is sent, so a retry or a restart
 * repeats the same bytes under the same id until Advance clears them. The log's writer thread
 * shares the cursor: its Rotated event redirects the cursor to the older file, and its Written
 * event wakes an idle loop. Where both gates are needed, FileGate is taken before _cursorGate;
 * keep that order, since OnRotated is called with FileGate already held.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Sends the event log on to a collector: the same JSON lines, posted in order in small batches
/// (at most 100 lines and 64 KB, body `application/x-ndjson`, header `X-Batch-Id`). The log file
/// is the queue: a cursor in `analytics-sent.json` marks what was delivered, so events wait in
/// the file while the network is down and across restarts. A failed batch is sent again, same
/// lines and same id, after a growing pause. Everything runs off the main thread.
internal sealed class EventBatchSender : IDisposable
{
    public const string CursorFileName = "analytics-sent.json";
    public const string BatchHeader = "X-Batch-Id";
    public const int MaxLines = 100;
    /// <summary>
    /// Also the size of the read buffer: a line, newline included, has to fit in these 65,536 bytes
    /// to be sent.
    /// </summary>
    public const int MaxBytes = 64 * 1024;

    private static readonly TimeSpan RequestTimeOut = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan OfflineCheck = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan IdleWait = TimeSpan.FromSeconds(1);

    /// <summary>
    /// One client for the process, so connections are reused. Redirects are not followed, so a 3xx
    /// answer comes back to Post as a plain status. The client's own time-out is off because Post
    /// sets one for each request.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly EventLog _log;
    private readonly Task<InstallIdentity> _identity;
    private readonly string _address;
    private readonly string _cursorPath;
    /// <summary>
    /// Guards _cursor and _epoch, which both the sending loop and the log's writer thread change.
    /// </summary>
    private readonly object _cursorGate = new();
    private readonly SemaphoreSlim _wake = new(0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private SenderCursor _cursor = new();
    /// <summary>
    /// Goes up when a rotation discards unsent lines. A batch remembers the value it was cut under,
    /// which lets Advance recognise one whose file is gone.
    /// </summary>
    private int _epoch;

    public EventBatchSender(AnalyticsBackend backend, string address, TimeSpan? firstBackoff = null)
    {
        _log = backend.Events;
        _identity = backend.Identity;
        _address = address;
        _cursorPath = Path.Combine(backend.Folder, CursorFileName);
        FirstBackoff = firstBackoff ?? TimeSpan.FromSeconds(1);
        // Subscribed before the loop starts, so no rotation can pass between loading the cursor
        // and listening. The loop is started last because it uses the fields set above.
        _log.Rotated += OnRotated;
        _log.Written += OnWritten;
        Log.Info("[Firebase] events are sent on to " + AnalyticsAddresses.ForLog(address));
        _loop = Task.Run(Run);
    }

    /// The pause after the first failure; it doubles up to a minute.
    public TimeSpan FirstBackoff { get; set; }

    /// Batches delivered in this run.
    public int Delivered { get; private set; }

    /// <summary>
    /// Stops listening, cancels and gives the loop two seconds to end. A batch cut off here stays
    /// pending in the stored cursor, so the next run that sends posts it again with the same id.
    /// </summary>
    public void Dispose()
    {
        _log.Rotated -= OnRotated;
        _log.Written -= OnWritten;
        _stop.Cancel();
        try { _loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
    }

    private void OnWritten() => _wake.Release();

    // Writer thread, inside the file gate: the live file just became the older one.
    private void OnRotated()
    {
        lock (_cursorGate)
        {
            if (_cursor.InOlderFile)
            {
                // The sender was still in the file that was just replaced: what it had not sent is gone.
                Log.Warning("[Firebase] the event log rotated past unsent events; sending goes on from the next file");
                _cursor.Offset = 0;
                _cursor.PendingEnd = -1;
                _epoch++;
            }
            // The rename keeps the bytes where they were, so offset and pending end stay valid and
            // only the file changes: offset 5000 in the live file is now offset 5000 in the older
            // one.
            _cursor.InOlderFile = true;
            SaveCursor();
        }
    }

    private async Task Run()
    {
        var cancel = _stop.Token;
        try
        {
            // The cursor comes before the wait for the ids, so the starting point is fixed early.
            // Ids that failed to load throw at the await and end the loop through the general
            // catch.
            LoadCursor();
            string installId = (await _identity.ConfigureAwait(false)).InstallId;
            TimeSpan backoff = FirstBackoff;
            while (!cancel.IsCancellationRequested)
            {
                if (Application.InternetReachability == NetworkReachability.NotReachable)
                {
                    await Task.Delay(OfflineCheck, cancel).ConfigureAwait(false);
                    continue;
                }
                var batch = NextBatch();
                if (batch == null)
                {
                    // Wakes on new lines or after a second. Releases that piled up during a post
                    // only cause a few extra looks at the file.
                    await _wake.WaitAsync(IdleWait, cancel).ConfigureAwait(false);
                    continue;
                }
                string id = installId + "-" + batch.Value.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
                var sent = await Post(batch.Value.Bytes, id, cancel).ConfigureAwait(false);
                if (sent == Delivery.Retry)
                {
                    // The cursor has not moved, so the next pass gets the same batch back.
                    await Task.Delay(backoff, cancel).ConfigureAwait(false);
                    // From one second the pauses run 1, 2, 4, 8, 16, 32 and then stay at 60.
                    backoff = TimeSpan.FromTicks(Math.Min(backoff.Ticks * 2, TimeSpan.FromMinutes(1).Ticks));
                    continue;
                }
                // Reached for delivered and refused batches alike: both are passed over and both
                // reset the pause.
                backoff = FirstBackoff;
                Advance(batch.Value);
            }
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] the event sender stopped: " + e.Message);
        }
    }

    private enum Delivery { Done, Retry, Refused }

    private async Task<Delivery> Post(byte[] body, string id, CancellationToken stop)
    {
        // Linking the two tokens lets either the time limit or Dispose end the request; the catch
        // below asks stop which of them it was.
        using var timeOut = CancellationTokenSource.CreateLinkedTokenSource(stop);
        timeOut.CancelAfter(RequestTimeOut);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, _address) { Content = new ByteArrayContent(body) };
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/x-ndjson");
            request.Headers.TryAddWithoutValidation(BatchHeader, id);
            using var response = await Http.SendAsync(request, timeOut.Token).ConfigureAwait(false);
            if (response.IsSuccessStatusCode) return Delivery.Done;
            int code = (int)response.StatusCode;
            // A refusal for the batch itself will not change on a retry: skip it rather than jam the log.
            if (code is >= 400 and < 500 && response.StatusCode is not (HttpStatusCode.RequestTimeout or HttpStatusCode.TooManyRequests))
            {
                Log.Error("[Firebase] the collector refused batch " + LogRedaction.Redact(id) + " (HTTP " + code + "); it is skipped");
                return Delivery.Refused;
            }
            // Redirects, server errors, 408 and 429 end up here, as conditions that may pass.
            return Delivery.Retry;
        }
        catch (OperationCanceledException) when (!stop.IsCancellationRequested)
        {
            // The time limit ran out. A cancellation through stop isn't caught here and goes up to
            // Run, which then ends quietly.
            return Delivery.Retry;
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            return Delivery.Retry;
        }
    }

    private readonly record struct Batch(byte[] Bytes, bool InOlderFile, long End, long Number, int Epoch);

    // The lines from the cursor on: the pending batch again, or a new one cut at whole lines.
    private Batch? NextBatch()
    {
        // FileGate keeps the file from growing or rotating between measuring its length and
        // reading it.
        lock (_log.FileGate)
        lock (_cursorGate)
        {
            while (true)
            {
                string path = _cursor.InOlderFile ? _log.OlderPath : _log.FilePath;
                long length = File.Exists(path) ? new FileInfo(path).Length : 0;
                if (_cursor.Offset > length || _cursor.PendingEnd > length)
                {
                    // The file was replaced behind our back (a run without an address rotated it).
                    _cursor.Offset = 0;
                    _cursor.PendingEnd = -1;
                }
                // Everything in this file is sent. The older file is followed by the live one from
                // its start; at the end of the live file there is nothing to do yet.
                if (_cursor.Offset >= length)
                {
                    if (!_cursor.InOlderFile) return null;
                    _cursor.InOlderFile = false;
                    _cursor.Offset = 0;
                    SaveCursor();
                    continue;
                }
                byte[] bytes = ReadLines(path, length);
                // Nothing was cut: the last line has no newline yet, or an overlong line was just
                // stepped over. The loop waits briefly and looks again.
                if (bytes.Length == 0) return null;
                if (_cursor.PendingEnd < 0)
                {
                    // Only a new batch gets a number. It is stored before the post, so a crash
                    // after delivery repeats the id and the collector can tell the repeat.
                    _cursor.BatchNumber++;
                    _cursor.PendingEnd = _cursor.Offset + bytes.Length;
                    SaveCursor();
                }
                return new Batch(bytes, _cursor.InOlderFile, _cursor.PendingEnd, _cursor.BatchNumber, _epoch);
            }
        }
    }

    private byte[] ReadLines(string path, long length)
    {
        // A pending batch is read to its exact stored end. A new one reads at most MaxBytes:
        // offset 1000 in a 200,000-byte file gives an end of 66,536, while in a 1,500-byte file it
        // gives 1,500.
        long end = _cursor.PendingEnd >= 0 ? _cursor.PendingEnd : Math.Min(length, _cursor.Offset + MaxBytes);
        byte[] buffer = new byte[end - _cursor.Offset];
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            stream.Position = _cursor.Offset;
            stream.ReadExactly(buffer);
        }
        if (_cursor.PendingEnd >= 0) return buffer;
        int cut = 0, lines = 0;
        // The cut moves to just after each newline found, so a partial last line stays in the file
        // for a later batch.
        for (int i = 0; i < buffer.Length && lines < MaxLines; i++)
            if (buffer[i] == (byte)'\n') { cut = i + 1; lines++; }
        // A full buffer without a newline means the line can't fit. A shorter one only means that
        // the line is unfinished, so it is left alone.
        if (cut == 0 && buffer.Length == MaxBytes) SkipLongLine(path, length);
        return buffer[..cut];
    }

    // A line longer than a batch cannot be sent: step over it.
    private void SkipLongLine(string path, long length)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        stream.Position = _cursor.Offset;
        int b;
        while ((b = stream.ReadByte()) >= 0 && b != '\n') { }
        Log.Warning("[Firebase] an event line longer than " + MaxBytes + " bytes is not sent on");
        _cursor.Offset = Math.Min(stream.Position, length);
        SaveCursor();
    }

    private void Advance(Batch batch)
    {
        lock (_cursorGate)
        {
            // The file this batch came from has been replaced, so its end offset means nothing in
            // the file the cursor points to now.
            if (batch.Epoch != _epoch) return;
            _cursor.Offset = batch.End;
            _cursor.PendingEnd = -1;
            SaveCursor();
            Delivered++;
        }
    }

    private void LoadCursor()
    {
        lock (_log.FileGate)
        lock (_cursorGate)
        {
            try
            {
                if (File.Exists(_cursorPath))
                {
                    _cursor = JsonSerializer.Deserialize(File.ReadAllBytes(_cursorPath), AnalyticsJsonContext.Default.SenderCursor) ?? new SenderCursor();
                    return;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                Log.Warning("[Firebase] " + CursorFileName + " is unreadable (" + e.Message + "); sending starts at the end of the log");
            }
            // Nothing was sent from here before: what earlier runs logged stays local.
            long start = _log.LengthAtStart >= 0 ? _log.LengthAtStart : File.Exists(_log.FilePath) ? new FileInfo(_log.FilePath).Length : 0;
            _cursor = new SenderCursor { Offset = start };
            SaveCursor();
        }
    }

    /// <summary>
    /// Callers hold _cursorGate. A failed save is only logged: this run goes on with the cursor in
    /// memory, but a restart would resume from the last stored position and may send some batches
    /// again.
    /// </summary>
    private void SaveCursor()
    {
        try
        {
            AtomicFile.WriteAllBytes(_cursorPath, JsonSerializer.SerializeToUtf8Bytes(_cursor, AnalyticsJsonContext.Default.SenderCursor));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[Firebase] cannot store " + _cursorPath + ": " + e.Message);
        }
    }
}
