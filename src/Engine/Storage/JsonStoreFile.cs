using System.Text.Json;
using Engine.Logging;

namespace Engine.Storage;

/// <summary>
/// Reads and writes one store's values as a JSON file with a backup generation beside it,
/// written first: a damaged, missing or unreadable file loads the backup, and only when both are
/// lost does the store start empty, saying so.
/// </summary>
internal sealed class JsonStoreFile<T>(string path, Log log)
    where T : class, IStoreValues, new()
{
    // Far above any store the game writes; a larger file is not one of them.
    private const long _largestFile = 16 << 20;

    public string Path { get; } = path;

    /// <summary>"progress.json" keeps its backup as "progress.backup.json".</summary>
    public string BackupPath { get; } = System.IO.Path.ChangeExtension(path, ".backup" + System.IO.Path.GetExtension(path));

    public T Load()
    {
        var (main, mainProblem) = Read(Path);
        if (main is not null)
        {
            return main;
        }

        var (backup, backupProblem) = Read(BackupPath);
        if (backup is not null)
        {
            log.Warning($"Store file '{Path}' {mainProblem ?? "is missing"}; its backup '{BackupPath}' was loaded instead.");
            return backup;
        }

        if (mainProblem is not null || backupProblem is not null)
        {
            log.Error($"Store file '{Path}' {mainProblem ?? "is missing"} and its backup '{BackupPath}' {backupProblem ?? "is missing"}: the store starts empty.");
        }

        return new T();
    }

    /// <summary>Writes the backup, then the file, each atomically; returns false (and logs) when the disk refuses.</summary>
    public bool Save(T values)
    {
        var bytes = Serialize(values);
        try
        {
            AtomicFile.WriteAllBytes(BackupPath, bytes);
            AtomicFile.WriteAllBytes(Path, bytes);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"Store file '{Path}' could not be written: {exception.Message}");
            return false;
        }
    }

    /// <summary>The values of one file; none and no problem when it does not exist.</summary>
    private (T? Values, string? Problem) Read(string file)
    {
        if (Directory.Exists(file))
        {
            return (null, "is a folder, not a file");
        }

        if (!File.Exists(file) && new FileInfo(file).LinkTarget is null)
        {
            return (null, null);
        }

        try
        {
            using var document = JsonDocument.Parse(BoundedFile.ReadAllBytes(file, _largestFile));
            var values = new T();
            values.Read(document.RootElement, entry => log.Warning($"Store file '{file}': {entry}, not a value of that kind; it was left out."));
            return (values, null);
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException)
        {
            return (null, $"is damaged ({exception.Message})");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return (null, $"cannot be read ({exception.Message})");
        }
    }

    private static byte[] Serialize(T values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            values.Write(writer);
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }
}
