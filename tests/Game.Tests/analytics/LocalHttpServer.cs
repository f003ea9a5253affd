/*
 * Accepts loopback connections in a background loop and serves each in its own task, so a handler
 * that stalls does not keep others waiting. One request is read per connection, recorded in the
 * received queue and passed to the handler; the connection closes when the handler returns.
 * Handlers can overlap, so state they share must be thread-safe. Disposal cancels the token that
 * both the accept loop and the handlers are given.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PosePatrol.Game.Tests;

/// A small HTTP/1.1 server on 127.0.0.1 for the outside-service tests. Each request goes to the
/// handler with its method, path, headers and body; the handler writes the raw answer (or none).
public sealed class LocalHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so servers in parallel tests do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<Request, NetworkStream, CancellationToken, Task> _handler;

    public LocalHttpServer(Func<Request, NetworkStream, CancellationToken, Task> handler)
    {
        _handler = handler;
        _listener.Start();
        // The chosen port is known only after the listener has started.
        Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
        _ = Task.Run(Serve);
    }

    /// One received request.
    public sealed record Request(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body);

    public string Url { get; }

    /// Every request received so far, in arrival order.
    public ConcurrentQueue<Request> Received { get; } = new();

    /// An address on this machine where nothing listens (connections are refused).
    public static string RefusingUrl()
    {
        // Binding and releasing a port yields a number that was free a moment ago.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/config";
    }

    /// Writes a complete answer with a body.
    public static Task Answer(NetworkStream stream, int code, string body, string? extraHeaders = null)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(body);
        // The length counts UTF-8 bytes, not characters: a body of "é" gives 2. Extra headers go
        // in unchanged, so each must end with its own CRLF.
        string head = $"HTTP/1.1 {code} X\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\n{extraHeaders}Connection: close\r\n\r\n";
        return stream.WriteAsync(Encoding.ASCII.GetBytes(head).Concat(bytes).ToArray()).AsTask();
    }

    /// Holds the connection open, answering nothing, until the server stops.
    public static async Task Hold(CancellationToken stop)
    {
        try { await Task.Delay(Timeout.Infinite, stop); } catch (OperationCanceledException) { }
    }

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
                // Cancellation or a stopped listener lands here and ends the loop.
                return;
            }
            _ = Task.Run(() => Handle(client));
        }
    }

    private async Task Handle(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await Read(stream);
                // Recorded before the handler runs, so requests that are failed, held or dropped
                // count too.
                Received.Enqueue(request);
                await _handler(request, stream, _stop.Token);
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
            {
            }
        }
    }

    private static async Task<Request> Read(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Reads one byte at a time up to the blank line, so no byte of the body is consumed with
        // the head.
        while (!(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            // A peer that closes early ends up in the catch of Handle, and its request is never
            // recorded.
            if (await stream.ReadAsync(one) == 0) throw new IOException("closed");
            head.Add(one[0]);
        }
        string[] lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        string[] first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        byte[] body = [];
        if (headers.TryGetValue("Content-Length", out string? length) && int.Parse(length) is > 0 and int n)
        {
            body = new byte[n];
            // The body may arrive in several pieces; this waits for all n bytes and throws if the
            // stream ends first.
            await stream.ReadExactlyAsync(body);
        }
        return new Request(first[0], first[1], headers, body);
    }
}
