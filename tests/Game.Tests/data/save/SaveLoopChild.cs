using System.Runtime.CompilerServices;

namespace PosePatrol.Game.Tests;

/// When the test assembly is started as a program with POSE_PATROL_SAVE_LOOP set to a folder,
/// it saves there in an endless loop (raising the level each time) until it is killed.
internal static class SaveLoopChild
{
    internal const string FolderVariable = "POSE_PATROL_SAVE_LOOP";

    [ModuleInitializer]
    internal static void RunWhenAsked()
    {
        string? folder = Environment.GetEnvironmentVariable(FolderVariable);
        if (string.IsNullOrEmpty(folder)) return;
        PosePatrol.Engine.Log.ToConsole = false;
        var store = new SaveFileStore(folder);
        GameData data = store.Load() ?? SaveSamples.Full();
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        while (true)
        {
            data.user!.level++;
            store.Save(data);
        }
    }
}
