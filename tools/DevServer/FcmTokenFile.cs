using System.Security.Cryptography;
using System.Text.Json;
using Engine.Files;
using Engine.Storage;

namespace DevServer;

/// <summary>The tokens the compliance server issued, kept in a small JSON file so that they outlive the server.</summary>
public sealed class FcmTokenFile(string path)
{
    // Thousands of players' tokens; a larger file is not this one.
    private const long _largestFile = 16 << 20;

    private readonly Lock _lock = new();
    private Dictionary<string, FcmTokenRecord>? _tokens;

    public string Path { get; } = path;

    public string Issue(DateOnly birthDate)
    {
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        lock (_lock)
        {
            var tokens = Load();
            tokens[token] = new FcmTokenRecord(birthDate);
            LinkSafeFile.WriteAllBytes(Path, JsonSerializer.SerializeToUtf8Bytes(tokens, DevServerJson.Default.DictionaryStringFcmTokenRecord));
        }

        return token;
    }

    public FcmTokenRecord? Find(string token)
    {
        lock (_lock)
        {
            return Load().GetValueOrDefault(token);
        }
    }

    private Dictionary<string, FcmTokenRecord> Load()
    {
        if (_tokens is null)
        {
            try
            {
                _tokens = JsonSerializer.Deserialize(BoundedFile.ReadAllBytes(Path, _largestFile), DevServerJson.Default.DictionaryStringFcmTokenRecord);
            }
            catch (FileNotFoundException)
            {
            }
            catch (Exception exception) when (exception is JsonException or RefusedFileException)
            {
                // The players register again; the damaged file is kept for a look.
                DamagedFile.KeepAside(Path);
            }

            _tokens ??= [];
        }

        return _tokens;
    }
}
