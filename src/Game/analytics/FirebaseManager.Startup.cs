/*
 * Brings the services up one after another as nested coroutines, and turns the end of each service
 * task into a status that the waiting coroutine polls once a frame. CheckServices takes a new run
 * number, checks the dependencies and goes on to analytics, remote defaults and messaging only
 * when that check ended in Available. Task completions reach the status fields through WhenDone,
 * on the main thread, and carry the run number they were started with. The remote and messaging
 * steps set Initialing before they start their task, because both the completion and the wait loop
 * test for that value.
 */
using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class FirebaseManager
{
    // Numbers the start-up runs: a completion that arrives for an older run changes nothing.
    private static int _run;

    /// <summary>
    /// The latest start-up coroutine. DoCheckStatus tests its IsDone to choose between joining a
    /// run and starting one, so two runs don't compete for the status fields.
    /// </summary>
    private RoutineHandle? _check;

    /// Starts every service: dependencies, analytics, remote defaults (when given), messaging.
    /// One run at a time: a caller that finds a run under way waits for it, then sets its own
    /// defaults. Every wait, polled once a frame, gives up after <paramref name="timeOut"/> real seconds.
    public static IEnumerator DoCheckStatus(Dictionary<string, object>? remoteDefaultConfig, float timeOut)
    {
        var self = Instance;
        if (self == null)
        {
            Log.Error(NullWarning);
            yield break;
        }
        bool joined = self._check is { IsDone: false };
        if (joined) Log.Info("[Firebase] DoCheckStatus is under way: waiting for it");
        else self._check = self.StartCoroutine(self.CheckServices(remoteDefaultConfig, timeOut));
        yield return self._check;
        // The run that was joined used its own caller's defaults, so this caller's are set
        // afterwards. _run is read only now, after the wait, so the completion carries the number
        // that is current at this point.
        if (joined && remoteDefaultConfig is { Count: > 0 } && Status == FirebaseStatus.Available && Alive(self))
            yield return SetRemoteDefaults(remoteDefaultConfig, timeOut, _run);
    }

    private IEnumerator CheckServices(Dictionary<string, object>? remoteDefaultConfig, float timeOut)
    {
        // Raising the number first makes completions of earlier runs stale before any status is
        // touched: after a run 1 that timed out, a late answer carrying 1 no longer matches _run
        // at 2.
        int run = ++_run;
        yield return CheckDependencies(run, timeOut);
        if (Status != FirebaseStatus.Available) yield break;
        StartAnalytics();
        if (remoteDefaultConfig is { Count: > 0 }) yield return SetRemoteDefaults(remoteDefaultConfig, timeOut, run);
        yield return StartMessaging(run, timeOut);
    }

    private IEnumerator CheckDependencies(int run, float timeOut)
    {
        Status = FirebaseStatus.Checking;
        Log.Info("[Firebase] CheckDependencies: Checking");
        var backend = Backend;
        if (backend == null)
        {
            Log.Error("[Firebase] CheckDependencies: task NULL");
            yield break;
        }
        Task<bool> check = backend.CheckDependencies();
        // A check that has already ended calls the handler inside this line, so Status can be
        // Available before the loop below is reached and no frame is spent.
        WhenDone(check, t => OnDependenciesChecked((Task<bool>)t, run));
        var elapsed = WaitClock.StartNew();
        while (Status == FirebaseStatus.Checking && elapsed.Seconds < timeOut)
        {
            yield return null;
        }
    }

    private static void OnDependenciesChecked(Task<bool> check, int run)
    {
        if (run != _run || Instance == null) return;
        if (check.IsCompletedSuccessfully && check.Result)
        {
            Status = FirebaseStatus.Available;
            Log.Info("[Firebase] CheckDependencies: Available");
        }
        else Log.Error("[Firebase] CheckDependencies: " + (check.IsFaulted ? check.Exception!.GetBaseException().Message : "UnavailableOther"));
    }

    private static void StartAnalytics()
    {
        try
        {
            AnalyticStatus = FirebaseStatus.Initialing;
            Log.Info("[Firebase] Analytics Initialing");
            AnalyticStatus = FirebaseStatus.Initialized;
            Log.Info("[Firebase] Analytics Initialized");
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] Analytics Initialized " + e.Message + "\n" + e.StackTrace);
            AnalyticStatus = FirebaseStatus.UnkownError;
        }
    }

    private static IEnumerator SetRemoteDefaults(Dictionary<string, object> defaults, float timeOut, int run)
    {
        var backend = Backend;
        if (backend == null) yield break;
        try
        {
            // The caller's dictionary is copied, so entries it adds or removes later don't change
            // the defaults kept here.
            DefaultRemoteConfig = new Dictionary<string, object>(defaults);
            RemoteStatus = FirebaseStatus.Initialing;
            Log.Info("[Firebase] RemoteConfig Initialing");
            Task set = backend.SetDefaults(DefaultRemoteConfig);
            WhenDone(set, t =>
            {
                // A completion counts only while its wait is open. Once the time-out below has
                // written TimeOut, a late success must not turn it into Completed.
                if (run != _run || RemoteStatus != FirebaseStatus.Initialing) return;
                RemoteStatus = TaskResult(t, "[Firebase] RemoteConfig SetDefaultsAsync");
            });
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] RemoteConfig Initialized " + e.Message + "\n" + e.StackTrace);
            RemoteStatus = FirebaseStatus.Faulted;
        }
        // The wait stands outside the try because C# allows no yield return in a try block that
        // has a catch. After an exception the status is already Faulted, so the loop is skipped.
        var elapsed = WaitClock.StartNew();
        while (RemoteStatus == FirebaseStatus.Initialing && elapsed.Seconds < timeOut)
        {
            yield return null;
        }
        // The loop ends either on a new status or on elapsed time. Still being Initialing means
        // that time ran out.
        if (RemoteStatus != FirebaseStatus.Initialing) yield break;
        Log.Error("[Firebase] RemoteConfig SetDefaultsAsync TimeOut");
        RemoteStatus = FirebaseStatus.TimeOut;
    }

    private IEnumerator StartMessaging(int run, float timeOut)
    {
        var backend = Backend;
        if (backend == null) yield break;
        try
        {
            MessageStatus = FirebaseStatus.Initialing;
            Log.Info("[Firebase] Messaging Initialing");
            // Subscribed before the permission is requested, so the handlers are in place by the
            // time the request is answered.
            SubscribeMessaging(backend);
            Task permission = backend.RequestPermission();
            Log.Info("[Firebase] Messaging Initialized");
            WhenDone(permission, t =>
            {
                if (run != _run || MessageStatus != FirebaseStatus.Initialing) return;
                MessageStatus = TaskResult(t, "[Firebase] Messaging RequestPermissionAsync");
                // Only a granted request is recorded; a cancelled, failed or timed-out one leaves
                // no record.
                if (MessageStatus == FirebaseStatus.Completed) RecordPermission(backend);
            });
        }
        catch (Exception e)
        {
            Log.Error("[Firebase] Messaging Initialized " + e.Message + "\n" + e.StackTrace);
            MessageStatus = FirebaseStatus.Faulted;
        }
        var elapsed = WaitClock.StartNew();
        while (MessageStatus == FirebaseStatus.Initialing && elapsed.Seconds < timeOut)
        {
            yield return null;
        }
        if (MessageStatus != FirebaseStatus.Initialing) yield break;
        Log.Error("[Firebase] Messaging RequestPermissionAsync TimeOut");
        MessageStatus = FirebaseStatus.TimeOut;
    }

    // A service task that has already ended is handled at once; one still running is handed to the
    // main thread when it ends. So the stand-ins, which answer at once, cost no frames.
    private static void WhenDone(Task task, Action<Task> onMainThread)
    {
        // The continuation runs on a worker, so it only posts; the callback itself, which writes
        // statuses, runs from the main thread's queue.
        if (task.IsCompleted) onMainThread(task);
        else task.ContinueWith(t => MainThreadQueue.Post(() => onMainThread(t)), TaskScheduler.Default);
    }

    /// The status a finished (or unfinished) service task stands for, with its log lines.
    private static FirebaseStatus TaskResult(Task task, string operation)
    {
        // Cancellation and failure are tested before completion, because IsCompleted is true for
        // those two endings as well.
        if (task.IsCanceled)
        {
            Log.Info(operation + " Canceled");
            return FirebaseStatus.Canceled;
        }
        if (task.IsFaulted)
        {
            Log.Info(operation + " Encounted an error");
            foreach (var inner in task.Exception!.Flatten().InnerExceptions) Log.Error(inner.ToString());
            return FirebaseStatus.Faulted;
        }
        if (task.IsCompleted)
        {
            Log.Info(operation + " Completed");
            return FirebaseStatus.Completed;
        }
        return FirebaseStatus.Initialing;
    }
}
