/*
 * Issues random tokens and finds the birth date behind them. Both methods go through Load, which
 * reads the file once and then serves from memory, and Issue writes the whole set back at each new
 * token. One lock covers the dictionary and the file.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace DevServer;

/// <summary>The tokens the compliance server issued, kept in a small JSON file so that they outlive the server.</summary>
public sealed class FcmTokenFile(string path)
{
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
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            // The set is written aside and then moved over the old file, so a write cut short
            // leaves the old file whole.
            var temporary = Path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(tokens, DevServerJson.Default.DictionaryStringFcmTokenRecord));
            File.Move(temporary, Path, overwrite: true);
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

    /// <summary>
    /// Callers must hold _lock, as this fills _tokens and hands out the live dictionary.
    /// </summary>
    private Dictionary<string, FcmTokenRecord> Load()
    {
        if (_tokens is null)
        {
            try
            {
                _tokens = File.Exists(Path) ? JsonSerializer.Deserialize(File.ReadAllText(Path), DevServerJson.Default.DictionaryStringFcmTokenRecord) : null;
            }
            catch (JsonException)
            {
                // A damaged file is started over: the players register again.
            }

            _tokens ??= [];
        }

        return _tokens;
    }
}
