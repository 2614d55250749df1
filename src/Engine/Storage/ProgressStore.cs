using Engine.Logging;

namespace Engine.Storage;

/// <summary>The game's progress: integers and booleans by key, a default for absent keys, written by an explicit save.</summary>
public sealed class ProgressStore
{
    private readonly JsonStoreFile<ProgressValues> _file;
    private readonly ProgressValues _values;

    public ProgressStore(string path, Log log)
    {
        _file = new JsonStoreFile<ProgressValues>(path, log);
        _values = _file.Load();
    }

    public string FilePath => _file.Path;

    public int GetInt(string key, int defaultValue = 0) => _values.Ints.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => _values.Ints[key] = value;

    public bool GetBool(string key, bool defaultValue = false) => _values.Bools.GetValueOrDefault(key, defaultValue);

    public void SetBool(string key, bool value) => _values.Bools[key] = value;

    public bool Save() => _file.Save(_values);
}
