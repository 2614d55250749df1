using Engine.Logging;

namespace Engine.Storage;

/// <summary>
/// The plain preferences store: integers, floats and strings by key, kept in memory and
/// written to its file only by <see cref="Save"/>. A key holds one type at a time.
/// </summary>
public sealed class PreferencesStore
{
    private readonly JsonStoreFile<PreferencesValues> _file;
    private readonly PreferencesValues _values;

    public PreferencesStore(string path, Log log)
    {
        _file = new JsonStoreFile<PreferencesValues>(path, log);
        _values = _file.Load();
    }

    public string FilePath => _file.Path;

    public bool HasKey(string key) =>
        _values.Ints.ContainsKey(key) || _values.Floats.ContainsKey(key) || _values.Strings.ContainsKey(key);

    public bool HasInt(string key) => _values.Ints.ContainsKey(key);

    public bool HasFloat(string key) => _values.Floats.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.Ints.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => _values.Floats.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.Strings.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value)
    {
        DeleteKey(key);
        _values.Ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        DeleteKey(key);
        _values.Floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        DeleteKey(key);
        _values.Strings[key] = value;
    }

    public void DeleteKey(string key)
    {
        _values.Ints.Remove(key);
        _values.Floats.Remove(key);
        _values.Strings.Remove(key);
    }

    /// <summary>Writes every value to the file; false when the write failed (the values stay in memory).</summary>
    public bool Save() => _file.Save(_values);
}
