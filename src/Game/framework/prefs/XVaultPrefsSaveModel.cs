using System.Buffers;
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Files;
using Engine.Logging;
using Engine.Storage;

namespace Game.Framework.Prefs;

/// <summary>
/// The framework's typed values in memory and their file: "SAVE", "DATA", the CRC-32 of the
/// payload, its length, then the payload as compact UTF-8 JSON. A Base64 copy of the same
/// bytes goes to the engine's preferences store first, so an interrupted write leaves a
/// good copy. Keys compare ignoring letter case.
/// </summary>
public sealed class XVaultPrefsSaveModel
{
    public const string BK_SUFFIX = "_bkdata";

    /// <summary>What the backup key reads when it is absent: six bytes, too short to be a file.</summary>
    internal const string AbsentBackup = "JTdCJTdE";

    internal const int HeaderSize = 16;
    internal const int NoCrc = -255;

    // The store holds a few counters; a larger file is not one.
    private const long _largestFile = 16 << 20;

    private static readonly JsonWriterOptions _writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly PreferencesStore _preferences;
    private readonly Log _log;
    private readonly ArrayBufferWriter<byte> _payload = new(1024);

    private bool _isLoaded;
    private bool _isChanged;
    private Dictionary<string, UString> _strPool = NewPool<UString>();
    private Dictionary<string, UFloat> _floatPool = NewPool<UFloat>();
    private Dictionary<string, UInteger> _intPool = NewPool<UInteger>();
    private Dictionary<string, UBoolean> _boolPool = NewPool<UBoolean>();
    private Dictionary<string, UVector2> _vector2Pool = NewPool<UVector2>();
    private Dictionary<string, UVector3> _vector3Pool = NewPool<UVector3>();
    private int _lastCrc = NoCrc;
    private bool _inFSWrite;

    public XVaultPrefsSaveModel(PreferencesStore preferences, Log log)
    {
        _preferences = preferences;
        _log = log;
    }

    /// <summary>Set when a damaged main file was met at load; written to the file, read by nothing.</summary>
    public bool IsLoaded => _isLoaded;

    internal bool IsChanged => _isChanged;

    internal bool InFSWrite => _inFSWrite;

    public static string EncodeBase64(byte[] bytes) => Convert.ToBase64String(bytes);

    public static byte[] DecodeBase64(string text) => Convert.FromBase64String(text);

    public int GetInt(string key, int defaultValue) => _intPool.TryGetValue(key, out var entry) ? entry.Value : defaultValue;

    public string GetString(string key, string defaultValue) => _strPool.TryGetValue(key, out var entry) ? entry.Value : defaultValue;

    public bool GetBool(string key, bool defaultValue) => _boolPool.TryGetValue(key, out var entry) ? entry.Value : defaultValue;

    public float GetFloat(string key, float defaultValue) => _floatPool.TryGetValue(key, out var entry) ? entry.Value : defaultValue;

    public Vector2 GetVector2(string key, Vector2 defaultValue) =>
        _vector2Pool.TryGetValue(key, out var entry) ? new Vector2(entry.ValueX, entry.ValueY) : defaultValue;

    public Vector3 GetVector3(string key, Vector3 defaultValue) =>
        _vector3Pool.TryGetValue(key, out var entry) ? new Vector3(entry.ValueX, entry.ValueY, entry.ValueZ) : defaultValue;

    public void SetInt(string key, int value) => Entry(_intPool, key).Value = value;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Entry(_strPool, key).Value = value;
    }

    public void SetBool(string key, bool value) => Entry(_boolPool, key).Value = value;

    // A value JSON cannot hold would make every later save fail and lose all the other values.
    public void SetFloat(string key, float value)
    {
        RequireFinite(value);
        Entry(_floatPool, key).Value = value;
    }

    public void SetVector2(string key, Vector2 value)
    {
        RequireFinite(value.X, value.Y);
        var entry = Entry(_vector2Pool, key);
        entry.ValueX = value.X;
        entry.ValueY = value.Y;
    }

    public void SetVector3(string key, Vector3 value)
    {
        RequireFinite(value.X, value.Y, value.Z);
        var entry = Entry(_vector3Pool, key);
        entry.ValueX = value.X;
        entry.ValueY = value.Y;
        entry.ValueZ = value.Z;
    }

    public bool HasKey(string key) =>
        _boolPool.ContainsKey(key) || _strPool.ContainsKey(key) || _intPool.ContainsKey(key)
        || _floatPool.ContainsKey(key) || _vector2Pool.ContainsKey(key) || _vector3Pool.ContainsKey(key);

    public void RemoveKey(string key)
    {
        _isChanged = true;
        _strPool.Remove(key);
        _floatPool.Remove(key);
        _intPool.Remove(key);
        _boolPool.Remove(key);
        _vector2Pool.Remove(key);
        _vector3Pool.Remove(key);
    }

    public void DeleteAll()
    {
        _isChanged = true;
        _strPool.Clear();
        _floatPool.Clear();
        _intPool.Clear();
        _boolPool.Clear();
        _vector2Pool.Clear();
        _vector3Pool.Clear();
    }

    /// <summary>
    /// Writes the file when the content changed since the last write. A write that fails is
    /// logged and the values stay in memory, marked changed, for the next save.
    /// </summary>
    public void Save(string path, string name, Action? onDone)
    {
        if (!_isChanged || _inFSWrite)
        {
            return;
        }

        _isChanged = false;
        _inFSWrite = true;
        try
        {
            var payload = Serialize();
            var crc = unchecked((int)Crc32.HashToUInt32(payload));
            if (crc == _lastCrc)
            {
                _inFSWrite = false;
                onDone?.Invoke();
                return;
            }

            var image = BuildImage(crc, payload);
            WriteBackup(name, image);
            LinkSafeFile.WriteAllBytes(Path.Combine(path, name), image);
            _lastCrc = crc;
        }
        catch (Exception exception)
        {
            _log.Error($"[XVaultPrefs]Save {Path.Combine(path, name)} failed: {exception.Message}");
            _isChanged = true;
            _lastCrc = NoCrc;
            _inFSWrite = false;
            return;
        }

        _inFSWrite = false;
        onDone?.Invoke();
    }

    /// <summary>
    /// Reads the main file; a damaged, unreadable or missing one falls back to the backup copy
    /// (a missing file with a backup beside it was lost, not never written). Never throws.
    /// </summary>
    public void LoadFromData(string path, string name)
    {
        _isChanged = true;
        var file = Path.Combine(path, name);
        if (!File.Exists(file) && !Directory.Exists(file))
        {
            if (_preferences.HasKey(name + BK_SUFFIX))
            {
                LoadInstead($"{file} is missing", name);
            }

            return;
        }

        byte[] image;
        try
        {
            image = BoundedFile.ReadAllBytes(file, _largestFile);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _isLoaded = true;
            LoadInstead($"{file} cannot be read ({exception.Message}){(exception is RefusedFileException ? KeptAside(file) : string.Empty)}", name);
            return;
        }

        if (!TryTakeImage(image))
        {
            _isLoaded = true;
            LoadInstead($"{file} is damaged{KeptAside(file)}", name);
        }
    }

    // The next save would overwrite the damaged file: it is kept beside it first.
    private static string KeptAside(string file)
    {
        try
        {
            return DamagedFile.KeepAside(file) is { } kept ? $", kept as {kept}" : string.Empty;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $", and could not be kept aside ({exception.Message})";
        }
    }

    public void LoadFromBackup(string name) => TryLoadBackup(name);

    private void LoadInstead(string problem, string name)
    {
        if (TryLoadBackup(name) is { } backupProblem)
        {
            _log.Error($"[XVaultPrefs]{problem} and its backup copy {backupProblem}: the store starts empty");
        }
        else
        {
            _log.Warning($"[XVaultPrefs]{problem}; its backup copy was loaded instead");
        }
    }

    /// <summary>Null when the backup copy was taken, otherwise what is wrong with it.</summary>
    private string? TryLoadBackup(string name)
    {
        _isChanged = true;
        var text = _preferences.GetString(name + BK_SUFFIX, AbsentBackup);
        if (text.Length == 0)
        {
            return "is empty";
        }

        byte[] image;
        try
        {
            image = DecodeBase64(text);
        }
        catch (FormatException)
        {
            _isLoaded = true;
            return "is not Base64";
        }

        if (!TryTakeImage(image))
        {
            _isLoaded = true;
            return text == AbsentBackup ? "is missing" : "is damaged";
        }

        return null;
    }

    /// <summary>The compact JSON payload of the current values, in a buffer reused by the next call.</summary>
    internal ReadOnlySpan<byte> Serialize()
    {
        _payload.ResetWrittenCount();
        using var writer = new Utf8JsonWriter(_payload, _writerOptions);
        writer.WriteStartObject();
        WritePool(writer, "strPool", _strPool, static (w, e) => w.WriteString("Value", e.Value));
        WritePool(writer, "floatPool", _floatPool, static (w, e) => w.WriteNumber("Value", e.Value));
        WritePool(writer, "intPool", _intPool, static (w, e) => w.WriteNumber("Value", e.Value));
        WritePool(writer, "boolPool", _boolPool, static (w, e) => w.WriteBoolean("Value", e.Value));
        WritePool(writer, "vector2Pool", _vector2Pool, static (w, e) =>
        {
            w.WriteNumber("ValueX", e.ValueX);
            w.WriteNumber("ValueY", e.ValueY);
        });
        WritePool(writer, "vector3Pool", _vector3Pool, static (w, e) =>
        {
            w.WriteNumber("ValueX", e.ValueX);
            w.WriteNumber("ValueY", e.ValueY);
            w.WriteNumber("ValueZ", e.ValueZ);
        });
        writer.WriteBoolean(nameof(IsLoaded), _isLoaded);
        writer.WriteEndObject();
        writer.Flush();
        return _payload.WrittenSpan;
    }

    private static Dictionary<string, T> NewPool<T>() => new(StringComparer.OrdinalIgnoreCase);

    private static void RequireFinite(params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
        {
            if (!float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(values), value, "Only finite numbers can be stored.");
            }
        }
    }

    private static byte[] BuildImage(int crc, ReadOnlySpan<byte> payload)
    {
        var image = new byte[HeaderSize + payload.Length];
        "SAVE"u8.CopyTo(image);
        "DATA"u8.CopyTo(image.AsSpan(4));
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(8), crc);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(12), payload.Length);
        payload.CopyTo(image.AsSpan(HeaderSize));
        return image;
    }

    private static void WritePool<T>(Utf8JsonWriter writer, string name, Dictionary<string, T> pool, Action<Utf8JsonWriter, T> writeValue)
        where T : IVaultEntry
    {
        writer.WriteStartObject(name);
        foreach (var (key, entry) in pool)
        {
            writer.WriteStartObject(key);
            writer.WriteString("Key", entry.Key);
            writeValue(writer, entry);
            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    private T Entry<T>(Dictionary<string, T> pool, string key)
        where T : class, IVaultEntry, new()
    {
        ArgumentNullException.ThrowIfNull(key);
        _isChanged = true;
        if (!pool.TryGetValue(key, out var entry))
        {
            entry = new T { Key = key };
            pool.Add(key, entry);
        }

        return entry;
    }

    private void WriteBackup(string name, byte[] image)
    {
        _preferences.SetString(name + BK_SUFFIX, EncodeBase64(image));
        if (!_preferences.Save())
        {
            _log.Warning("[XVaultPrefs]The backup copy could not be written");
        }
    }

    /// <summary>Checks a file image and takes over its pools; false (pools untouched) when it is damaged.</summary>
    private bool TryTakeImage(byte[] image)
    {
        var loaded = XVaultPrefsImage.TryRead(image);
        if (loaded is null)
        {
            return false;
        }

        _strPool = loaded.Strings;
        _floatPool = loaded.Floats;
        _intPool = loaded.Ints;
        _boolPool = loaded.Bools;
        _vector2Pool = loaded.Vector2s;
        _vector3Pool = loaded.Vector3s;
        return true;
    }
}
