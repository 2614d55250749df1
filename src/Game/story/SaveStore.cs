using System.Text.Json;
using Engine.Files;
using Engine.Logging;
using Engine.Storage;

namespace Game.Story;

/// <summary>
/// The save slots in the data folder's "saves" folder, one file each ("slot01.json" … and
/// "quick.json" for slot 0, the quick save), written and read like every store: the backup
/// generation first, then the file, each atomically and never through a link; read bounded, only
/// from a plain file. A file that cannot be read falls back to its backup and is kept aside as
/// "NAME.damaged"; when the backup fails too, the slot says so and the others are untouched.
/// </summary>
public sealed class SaveStore(string folder, Log log)
{
    public const string FolderName = "saves";

    /// <summary>Slots 1 to 12 are the player's; slot 0 is the quick save.</summary>
    public const int SlotCount = 12;

    public const int QuickSlot = 0;

    // A save is a few kilobytes of state and history and a small picture; a larger file is none.
    private const long _largestFile = 4 << 20;

    public static SaveStore Current
    {
        get
        {
            var runtime = GameRun.Current.Runtime;
            return new SaveStore(Path.Combine(runtime.DataPath, FolderName), runtime.Log);
        }
    }

    public string Folder => folder;

    public string PathOf(int slot) => Path.Combine(folder, slot == QuickSlot ? "quick.json" : $"slot{slot:00}.json");

    public string BackupPathOf(int slot) => Path.ChangeExtension(PathOf(slot), ".backup.json");

    public SaveSlot Read(int slot)
    {
        var (record, problem) = ReadFile(PathOf(slot));
        if (record is not null)
        {
            return new SaveSlot(slot, record, null);
        }

        var (backup, backupProblem) = ReadFile(BackupPathOf(slot));
        if (backup is not null)
        {
            log.Warning($"[Saves] '{PathOf(slot)}' {problem ?? "is missing"}; its backup was read instead.");
            return new SaveSlot(slot, backup, null);
        }

        if (problem is null && backupProblem is null)
        {
            // Kept aside when it was first read, a damaged save still shows as one.
            return KeptAside(slot) is { } kept ? new SaveSlot(slot, null, $"is damaged (kept as '{kept}')") : new SaveSlot(slot, null, null);
        }

        var why = problem ?? backupProblem!;
        log.Error($"[Saves] '{PathOf(slot)}' {why}, and so is its backup: the slot loads nothing.");
        return new SaveSlot(slot, null, why);
    }

    /// <summary>The name of the damaged copy of a slot that has no file, or null.</summary>
    private string? KeptAside(int slot) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, Path.GetFileName(PathOf(slot)) + DamagedFile.Suffix + "*").Select(Path.GetFileName).FirstOrDefault() : null;

    /// <summary>Writes a slot; false (and a log line) when the disk refuses.</summary>
    public bool Write(int slot, SaveRecord record)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(record, SaveJson.Default.SaveRecord);
        try
        {
            LinkSafeFile.WriteAllBytes(BackupPathOf(slot), bytes);
            LinkSafeFile.WriteAllBytes(PathOf(slot), bytes);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"[Saves] '{PathOf(slot)}' could not be written: {exception.Message}");
            return false;
        }
    }

    /// <summary>How many slots hold a file (a damaged one too).</summary>
    public int CountUsed()
    {
        var used = 0;
        for (var slot = QuickSlot; slot <= SlotCount; slot++)
        {
            used += File.Exists(PathOf(slot)) || File.Exists(BackupPathOf(slot)) ? 1 : 0;
        }

        return used;
    }

    /// <summary>Deletes every slot's file and backup, and the damaged copies kept aside.</summary>
    public void DeleteAll()
    {
        for (var slot = QuickSlot; slot <= SlotCount; slot++)
        {
            string[] files = [PathOf(slot), BackupPathOf(slot)];
            var kept = Directory.Exists(folder) ? files.SelectMany(file => Directory.GetFiles(folder, Path.GetFileName(file) + DamagedFile.Suffix + "*")) : [];
            foreach (var path in kept.Concat(files))
            {
                try
                {
                    File.Delete(path);
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    log.Error($"[Saves] '{path}' could not be deleted: {exception.Message}");
                }
            }
        }
    }

    private static (SaveRecord? Record, string? Problem) ReadFile(string path)
    {
        try
        {
            var record = JsonSerializer.Deserialize(BoundedFile.ReadAllBytes(path, _largestFile), SaveJson.Default.SaveRecord);
            return record is null ? (null, $"is empty{KeepAside(path)}") : (record, null);
        }
        catch (FileNotFoundException)
        {
            return (null, null);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or RefusedFileException)
        {
            var problem = exception is RefusedFileException ? "cannot be read" : "is damaged";
            return (null, $"{problem} ({exception.Message}){KeepAside(path)}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return (null, $"cannot be read ({exception.Message})");
        }
    }

    // Kept aside, the next save into the slot does not overwrite what may still be recovered.
    private static string KeepAside(string path)
    {
        try
        {
            return DamagedFile.KeepAside(path) is { } kept ? $", kept as '{Path.GetFileName(kept)}'" : string.Empty;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $", and could not be kept aside ({exception.Message})";
        }
    }
}
