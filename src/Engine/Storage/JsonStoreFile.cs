using System.Text.Json;
using System.Text.Unicode;
using Engine.Files;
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
            LinkSafeFile.WriteAllBytes(BackupPath, bytes);
            LinkSafeFile.WriteAllBytes(Path, bytes);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"Store file '{Path}' could not be written: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// The values of one file; none and no problem when it does not exist. A file that cannot be
    /// read as a store is kept aside as "NAME.damaged", so the next save does not overwrite it.
    /// </summary>
    private (T? Values, string? Problem) Read(string file)
    {
        try
        {
            var bytes = BoundedFile.ReadAllBytes(file, _largestFile);
            if (!Utf8.IsValid(bytes))
            {
                throw new InvalidDataException("it is not UTF-8 text");
            }

            using var document = JsonDocument.Parse(bytes);
            var values = new T();
            values.Read(document.RootElement, entry => log.Warning($"Store file '{file}': {entry}, not a value of that kind; it was left out."));
            return (values, null);
        }
        catch (FileNotFoundException)
        {
            return (null, null);
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or InvalidOperationException or RefusedFileException)
        {
            var problem = exception is RefusedFileException ? $"cannot be read ({exception.Message})" : $"is damaged ({exception.Message})";
            return (null, $"{problem}{KeepAside(file)}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return (null, $"cannot be read ({exception.Message})");
        }
    }

    private static string KeepAside(string file)
    {
        try
        {
            return DamagedFile.KeepAside(file) is { } kept ? $", kept as '{kept}'" : string.Empty;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $", and could not be kept aside ({exception.Message})";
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
