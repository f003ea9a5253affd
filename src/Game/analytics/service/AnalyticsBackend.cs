using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The outside services the game talks to (analytics, remote configuration, messaging,
/// attribution), as stand-ins of ours on the data folder of the running host: the event log,
/// the remote store, the install's ids and, with an address, the batch sender. One per host.
internal sealed class AnalyticsBackend : IDisposable
{
    private static AnalyticsBackend? _current;

    // How long an ending run waits for each writer.
    private static readonly TimeSpan WriterWait = TimeSpan.FromSeconds(5);

    private readonly GameHost _host;

    private AnalyticsBackend(GameHost host, string folder)
    {
        _host = host;
        Folder = folder;
        Events = new EventLog(folder);
        Remote = new RemoteConfigStore(folder);
        Identity = Task.Run(() => InstallIdentity.LoadOrCreate(folder));
        CheckDependencies = () => Task.FromResult(Directory.Exists(folder));
        RequestPermission = () => Task.CompletedTask;
        SetDefaults = defaults =>
        {
            Remote.SetDefaults(defaults);
            return Task.CompletedTask;
        };
    }

    /// The stand-ins of the running host, made on first use; null without a host.
    public static AnalyticsBackend? Current
    {
        get
        {
            var host = GameHost.Current;
            if (host == null) return null;
            if (_current?._host == host) return _current;
            _current?.Dispose();
            _current = new AnalyticsBackend(host, Application.PersistentDataPath);
            return _current;
        }
    }

    /// Writes what is queued and stops the stand-ins (a run ends or a new one starts).
    public static void Shutdown()
    {
        _current?.Dispose();
        _current = null;
    }

    public string Folder { get; }

    public EventLog Events { get; }

    public RemoteConfigStore Remote { get; }

    /// The install's ids, read or made on a worker.
    public Task<InstallIdentity> Identity { get; }

    /// The sender of batches, when an address is set.
    public EventBatchSender? Sender { get; private set; }

    /// The dependency check: true when the services can run (their data folder is there).
    public Func<Task<bool>> CheckDependencies { get; set; }

    /// Sets the remote defaults; they are in force at once.
    public Func<IReadOnlyDictionary<string, object>, Task> SetDefaults { get; set; }

    /// The notification permission request; granted at once on the desktop.
    public Func<Task> RequestPermission { get; set; }

    /// The install id once known, else "".
    public string InstallId => Identity.IsCompletedSuccessfully ? Identity.Result.InstallId : "";

    /// Starts sending the log on to <paramref name="address"/> (http or https), once.
    public void SendTo(string address)
    {
        if (Sender != null) return;
        Sender = new EventBatchSender(this, address);
    }

    public void Dispose()
    {
        Events.Flush(WriterWait);
        Sender?.Dispose();
        Events.Dispose();
        // The ids and the remote values are stored on workers: a run that ends before they are
        // written (a slow machine, a quick quit) would lose them, or write into a folder already gone.
        if (!Ended(Identity)) Log.Error("[Firebase] the install ids were not stored in time");
        if (!Ended(Remote.Saving)) Log.Error("[Firebase] the remote values were not stored in time");
    }

    // A writer that failed has ended too (it logged why).
    private static bool Ended(Task writer)
    {
        try
        {
            return writer.Wait(WriterWait);
        }
        catch (AggregateException)
        {
            return true;
        }
    }
}
