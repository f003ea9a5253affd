/*
 * Runs the test assembly as child processes that save in a loop, kills each after a short random
 * delay, and checks what is left on disk. Every child index has its own folder, so the parallel
 * loops share no files. A restarted child loads the save its predecessor left and counts on from
 * that level, which is why levels can be compared across kills.
 */
using System.Diagnostics;

namespace PosePatrol.Game.Tests;

/// A process killed at random moments of a save loop never leaves an unreadable save.
public class SaveKillTests
{
    private const int Children = 8;
    private const int KillsPerChild = 40;

    // Each child is killed and restarted many times; after every kill the save reads, it is not
    // older than the one before, and nothing had to be set aside as damaged.
    [Fact]
    public void KilledSaveLoop_AlwaysLeavesALoadableSave()
    {
        string testAssembly = typeof(SaveKillTests).Assembly.Location;
        var folders = Enumerable.Range(0, Children).Select(_ => new TempFolder()).ToArray();
        try
        {
            // Seeds each folder, so a file can be read even when the first kill lands before the
            // child's first save.
            foreach (TempFolder folder in folders) new SaveFileStore(folder.Path).Save(SaveSamples.Full());
            Parallel.For(0, Children, new ParallelOptions { MaxDegreeOfParallelism = Children }, c =>
            {
                var random = new Random(c);
                var store = new SaveFileStore(folders[c].Path);
                int lastLevel = -1;
                for (int kill = 0; kill < KillsPerChild; kill++)
                {
                    RunAndKill(testAssembly, folders[c].Path, TimeSpan.FromMilliseconds(random.Next(0, 25)));
                    SaveReadResult result = SaveFileStore.ReadFile(store.FilePath);
                    Assert.True(result.IsGood, $"child {c}, kill {kill}: {result.Error}");
                    int level = result.Data!.user!.level;
                    // An equal level passes, since a kill can land before the restarted child
                    // completes a save.
                    Assert.True(level >= lastLevel, $"child {c}, kill {kill}: level went back from {lastLevel} to {level}");
                    lastLevel = level;
                    Assert.False(File.Exists(store.DamagedPath));
                    if (File.Exists(store.BackupPath))
                        Assert.True(SaveFileStore.ReadFile(store.BackupPath).IsGood, $"child {c}, kill {kill}: the backup does not read");
                }
                // Without this, a run whose kills all came before the first finished save would
                // pass.
                Assert.True(lastLevel > SaveSamples.Full().user!.level, $"child {c} never completed a save");
            });
        }
        finally
        {
            foreach (TempFolder folder in folders) folder.Dispose();
        }
    }

    private static void RunAndKill(string testAssembly, string folder, TimeSpan afterReady)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(testAssembly);
        start.Environment[SaveLoopChild.FolderVariable] = folder;
        using Process child = Process.Start(start)!;
        // Blocks until the child has loaded its save and is about to loop; a child that exits
        // early gives null and fails the assert.
        string? line = child.StandardOutput.ReadLine();
        Assert.Equal("ready", line);
        Thread.Sleep(afterReady);
        child.Kill();
        // Kill only requests the end, so wait until the child can no longer touch the files about
        // to be read.
        child.WaitForExit();
    }
}
