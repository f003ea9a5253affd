using System.Buffers;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The save file on disk. A save writes a temporary file in the same folder, flushes it to the
/// disk, then swaps it in atomically, keeping the file it replaces as the backup. A load that
/// finds the file damaged moves it aside and falls back to the backup: progress is never
/// silently replaced by a fresh profile.
public sealed class SaveFileStore
{
    /// Creates the store of `fileName` + ".gd" in `folder`.
    public SaveFileStore(string folder, string fileName = "GameData")
    {
        Folder = folder;
        FilePath = Path.Combine(folder, fileName + ".gd");
        BackupPath = FilePath + ".bak";
        DamagedPath = FilePath + ".damaged";
        TempPath = FilePath + ".tmp";
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    public string DamagedPath { get; }

    public string TempPath { get; }

    /// Test seam: wraps the temporary file's stream (a stream that fails after N bytes).
    internal Func<Stream, Stream>? WrapTempStream { get; set; }

    /// Test seam: runs before each step of a save and may throw to interrupt it there.
    internal Action<SaveStep>? BeforeStep { get; set; }

    /// Writes `data` durably. Throws on failure; the file on disk is then the previous one.
    public void Save(GameData data)
    {
        SaveWriter writer = SaveWriter.Shared;
        writer.Write(data);
        Directory.CreateDirectory(Folder);
        try
        {
            BeforeStep?.Invoke(SaveStep.OpenTemp);
            using (FileStream file = FreshFile.Create(TempPath, bufferSize: 0))
            {
                Stream stream = WrapTempStream?.Invoke(file) ?? file;
                BeforeStep?.Invoke(SaveStep.WriteTemp);
                stream.Write(writer.Written);
                BeforeStep?.Invoke(SaveStep.FlushTemp);
                stream.Flush();
                file.Flush(flushToDisk: true);
            }
            BeforeStep?.Invoke(SaveStep.Replace);
            if (File.Exists(FilePath)) File.Replace(TempPath, FilePath, BackupPath, ignoreMetadataErrors: true);
            else File.Move(TempPath, FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            throw new IOException(FailureReason(e), e);
        }
        catch
        {
            TryDelete(TempPath);
            throw;
        }
        BeforeStep?.Invoke(SaveStep.SyncFolder);
        if (!DirectorySync.Sync(Folder)) Log.Warning("[SaveData] could not sync the folder " + Folder);
    }

    /// Why a save did not reach the disk, in words a player can act on.
    internal string FailureReason(Exception e)
    {
        if (Directory.Exists(FilePath)) return $"{FilePath} is a folder, not a file";
        if (Directory.Exists(TempPath)) return $"{TempPath} is a folder, not a file";
        if (e is UnauthorizedAccessException) return $"the folder {Folder} cannot be written to (permission denied)";
        return e.Message;
    }

    /// Loads the save, falling back to the backup when the file is damaged; null when neither
    /// reads (or neither exists). Never throws.
    public GameData? Load(string logName = "GameData")
    {
        bool folderInTheWay = Directory.Exists(FilePath);
        if (folderInTheWay)
            Log.Error("[LoadData]: Exception: " + logName + " " + FilePath + " is a folder, not a save file; progress cannot be saved until it is moved away");
        bool mainExists = File.Exists(FilePath);
        if (mainExists)
        {
            SaveReadResult main = ReadFile(FilePath);
            if (main.IsGood) return main.Data;
            Log.Error("[LoadData]: Exception: " + logName + " " + main.Error);
            MoveAside();
        }
        if (!File.Exists(BackupPath))
        {
            if (!mainExists && !folderInTheWay) Log.Warning("[LoadData] Error " + logName + " NOT found");
            return null;
        }
        SaveReadResult backup = ReadFile(BackupPath);
        if (backup.IsGood)
        {
            string why = mainExists ? "damaged" : folderInTheWay ? "a folder in place of" : "missing";
            Log.Warning("[LoadData] " + why + " " + Path.GetFileName(FilePath) + ", loaded " + Path.GetFileName(BackupPath));
            return backup.Data;
        }
        Log.Error("[LoadData]: Exception: " + Path.GetFileName(BackupPath) + " " + backup.Error);
        return null;
    }

    /// Deletes the save and its backup (a reset starts from nothing).
    public void Delete()
    {
        DeleteLogged(FilePath);
        DeleteLogged(BackupPath);
        DeleteLogged(TempPath);
    }

    /// Reads one save file; the reason says why it is refused. Never throws.
    public static SaveReadResult ReadFile(string path)
    {
        byte[]? buffer = null;
        if (Directory.Exists(path)) return SaveReadResult.Fail("it is a folder, not a save file");
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            long length = file.Length;
            if (length > SaveReader.MaxFileBytes)
                return SaveReadResult.Fail($"file is {length} bytes, more than the {SaveReader.MaxFileBytes} allowed");
            buffer = ArrayPool<byte>.Shared.Rent((int)Math.Max(length, 1));
            int read = 0;
            while (read < length)
            {
                int n = file.Read(buffer, read, (int)length - read);
                if (n == 0) break;
                read += n;
            }
            return SaveReader.Read(buffer, read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return SaveReadResult.Fail(e is FileNotFoundException or DirectoryNotFoundException ? "file not found" : e.Message);
        }
        finally
        {
            if (buffer != null) ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    // The damaged file is kept for inspection; a newer damaged file replaces an older one.
    private void MoveAside()
    {
        try
        {
            File.Move(FilePath, DamagedPath, overwrite: true);
            Log.Warning("[LoadData] kept the damaged save as " + DamagedPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[LoadData] could not move the damaged save aside: " + e.Message);
        }
    }

    private static void DeleteLogged(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[WWWWHeper] + Delete: " + e.Message);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[SaveData] could not remove " + path + ": " + e.Message);
        }
    }
}
