using System.Globalization;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class DebugMode
{
    private const string Rule = "--------------------\n";
    private static readonly object Gate = new();
    private static int _mainThread;

    /// Adds a line to the in-app log (with a panel) and always writes the engine log.
    public static void Log(string log, bool isError)
    {
        // The list and its view belong to the main thread; a line from a worker is handed over.
        if (Alive(instance) && Environment.CurrentManagedThreadId != _mainThread)
        {
            MainThreadQueue.Post(() => Log(log, isError));
            return;
        }
        try
        {
            if (Alive(instance)) instance!.AddLine(log ?? "", isError);
            if (isError) Engine.Log.Error(log ?? "");
            else Engine.Log.Info(log ?? "");
            if (Alive(instance)) instance!.SetLog(false);
        }
        catch (Exception e)
        {
            Engine.Log.Error("[UILog] : " + e.Message);
        }
    }

    /// Adds an error (three lines) to the in-app log and the engine log.
    public static void LogError(string log) => Log(log, true);

    /// Adds a message line.
    public static void Log(string log) => Log(log, false);

    private void AddLine(string text, bool isError)
    {
        string time = Clock.Now.ToString(datePatt, CultureInfo.InvariantCulture);
        lock (Gate)
        {
            // One line leaves per message, so an error's three lines can push past the limit for a while.
            if (events.Count >= eventsDebugShow && events.Count > 0) events.Remove(events[^1]);
            if (isError) events.InsertRange(0, new[] { Rule, time + " - [ERROR] - " + text + "\n", Rule });
            else events.Insert(0, time + " - " + text + "\n");
        }
    }

    /// Empties the log and its view (<paramref name="clear"/>), or shows every line.
    public void SetLog(bool clear)
    {
        if (clear)
        {
            lock (Gate) events.Clear();
            if (textLog != null) textLog.Value = "";
            return;
        }
        if (textLog != null) textLog.Value = LogText();
    }

    /// Shows or hides the log panel; hiding it clears the log.
    public void ShowLogPanel(bool isOn)
    {
        if (logPanel != null) logPanel.SetActive(isOn);
        if (isOn) SetLog(false);
        else SetLog(true);
    }

    private static string LogText()
    {
        lock (Gate) return string.Concat(events);
    }
}
