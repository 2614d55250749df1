using System.Text.Json;
using Engine.Logging;

namespace Engine.Storage;

/// <summary>Reads and writes one store's values as a JSON file; a damaged file is logged and read as empty.</summary>
internal sealed class JsonStoreFile<T>(string path, Log log)
    where T : class, IStoreValues, new()
{
    public string Path { get; } = path;

    public T Load()
    {
        if (!File.Exists(Path))
        {
            return new T();
        }

        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(Path)) is { IsWhole: true } values
                ? values
                : Damaged("a part of it is missing");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Damaged(exception.Message);
        }
    }

    private T Damaged(string reason)
    {
        log.Warning($"Store file '{Path}' is damaged and was read as empty ({reason}); the next save replaces it.");
        return new T();
    }

    /// <summary>Writes the values atomically; returns false (and logs) when the disk refuses.</summary>
    public bool Save(T values)
    {
        try
        {
            AtomicFile.WriteAllBytes(Path, JsonSerializer.SerializeToUtf8Bytes(values));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"Store file '{Path}' could not be written: {exception.Message}");
            return false;
        }
    }
}
