using System.Text;
using System.Text.Json;
using Engine.Files;
using Engine.Storage;
using Game.Framework.Events;

namespace Game.Compliance.Storage;

/// <summary>
/// The kit's own typed key-value store, all of it in memory and all of it rewritten to the
/// scrambled file "aak.dat" of the run's data folder after every change. The codeword comes
/// from the packaged configuration; when it is missing or malformed every access raises and
/// the file is not looked at, so a wrong setting never wipes the stored players.
/// </summary>
public static class SharedPreferences
{
    public const string SaveFileName = "aak.dat";
    public const bool ScrambleSaveData = true;
    public const bool AutoSaveData = true;
    public const string String_Empty = "";

    // Far above the handful of players the kit keeps; a larger file is not one of its saves.
    private const long _largestFile = 4 << 20;

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    public static string SavePath => Path.Combine(GameRuntime.Current.DataPath, SaveFileName);

    /// <summary>
    /// Sits beside the save file, so the last step of a write is a rename within one folder.
    /// </summary>
    public static string TempPath => SavePath + "~";

    private static SharedPreferencesSaveFileModel? LatestData
    {
        get => GameRun.Current.Find<SharedPreferencesSaveFileModel>();
        set => GameRun.Current.Keep(value);
    }

    /// <summary>
    /// Kept after the first read; when the read raises, nothing is assigned and the next access
    /// tries again.
    /// </summary>
    private static string Codeword => GameRun.Current.Compliance.Codeword ??= CodewordSetting.Read(GameRuntime.Current.Assets);

    /// <summary>Reads the codeword setting now; raises when it is missing or malformed.</summary>
    public static void CheckCodeword() => _ = Codeword;

    public static void SetString(string key, string? value)
    {
        var items = Model().StringData;
        if (value is null || !SetExisting(items, key, i => i.Value = value))
        {
            items.Add(new StringItem { Key = key, Value = value });
        }

        Save();
    }

    public static void SetInt(string key, int value) => Set(Model().IntData, key, i => i.Value = value, () => new IntItem { Key = key, Value = value });

    public static void SetFloat(string key, float value) => Set(Model().FloatData, key, i => i.Value = value, () => new FloatItem { Key = key, Value = value });

    public static void SetBool(string key, bool value) => Set(Model().BoolData, key, i => i.Value = value, () => new BoolItem { Key = key, Value = value });

    /// <summary>
    /// The pattern tests the item, not its text, so the fallback stands for a missing key and a
    /// stored empty text comes back empty.
    /// </summary>
    public static string? GetString(string key, string? fallback) => Find(Model().StringData, key) is { } item ? item.Value : fallback;

    /// <summary>
    /// A stored 0 is returned as 0; the fallback is used when no item is found.
    /// </summary>
    public static int GetInt(string key, int fallback) => Find(Model().IntData, key)?.Value ?? fallback;

    public static float GetFloat(string key, float fallback) => Find(Model().FloatData, key)?.Value ?? fallback;

    public static bool GetBool(string key, bool fallback) => Find(Model().BoolData, key)?.Value ?? fallback;

    public static bool HasKey(string key) => HasKeyForString(key) || HasKeyForInt(key) || HasKeyForFloat(key) || HasKeyForBool(key);

    public static bool HasKeyForString(string key) => Model().StringData.Exists(i => i.Key == key);

    public static bool HasKeyForInt(string key) => Model().IntData.Exists(i => i.Key == key);

    public static bool HasKeyForFloat(string key) => Model().FloatData.Exists(i => i.Key == key);

    public static bool HasKeyForBool(string key) => Model().BoolData.Exists(i => i.Key == key);

    /// <summary>
    /// Clears the key from all four types, yet writes the file once.
    /// </summary>
    public static void DeleteKey(string key)
    {
        var model = Model();
        model.StringData.RemoveAll(i => i.Key == key);
        model.IntData.RemoveAll(i => i.Key == key);
        model.FloatData.RemoveAll(i => i.Key == key);
        model.BoolData.RemoveAll(i => i.Key == key);
        Save();
    }

    public static void DeleteString(string key) => Delete(Model().StringData, key);

    public static void DeleteInt(string key) => Delete(Model().IntData, key);

    public static void DeleteFloat(string key) => Delete(Model().FloatData, key);

    public static void DeleteBool(string key) => Delete(Model().BoolData, key);

    /// <summary>Every key: the texts', then the booleans', the floats' and the integers'.</summary>
    public static List<string> Keys()
    {
        var model = Model();
        return [.. model.StringData.Select(i => i.Key), .. model.BoolData.Select(i => i.Key), .. model.FloatData.Select(i => i.Key), .. model.IntData.Select(i => i.Key)];
    }

    /// <summary>
    /// Writes directly, not through Save, because Model calls this with the cache still null when
    /// the file does not parse; Save would call Model again and meet the same content.
    /// </summary>
    public static void DeleteAll()
    {
        WriteToSaveFile(Serialize(new SharedPreferencesSaveFileModel()));
        LatestData = new SharedPreferencesSaveFileModel();
    }

    public static void Save() => WriteToSaveFile(Serialize(Model()));

    /// <summary>Writes plain JSON as the file's content and drops the cache, so that the next access reads it.</summary>
    public static void OverwriteLocalSaveFile(string plainJson)
    {
        WriteToSaveFile(plainJson);
        LatestData = null;
    }

    /// <summary>The file's content exactly as stored (scrambled).</summary>
    public static string GetSaveFileAsJson()
    {
        CheckCodeword();
        EnsureFile();
        return ReadSaveFile();
    }

    /// <summary>
    /// Looks for the save file alone: it creates nothing, needs no codeword and is false while just
    /// the temporary file remains.
    /// </summary>
    public static bool DoesSaveFileExist() => File.Exists(SavePath);

    private static SharedPreferencesSaveFileModel Model()
    {
        CheckCodeword();
        EnsureFile();
        if (LatestData is null)
        {
            try
            {
                var plain = DataScrambler.Scramble(ReadSaveFile(), Codeword);
                LatestData = Normalised(JsonSerializer.Deserialize(plain, SaveFileJson.Default.SharedPreferencesSaveFileModel) ?? throw new JsonException("the content is null"));
            }
            catch (Exception exception) when (exception is JsonException or DecoderFallbackException)
            {
                FrameworkLog.Error("SAVE FILE IN WRONG FORMAT, CREATING NEW SAVE FILE : " + exception.Message);
                StartOver();
            }
            catch (RefusedFileException exception)
            {
                FrameworkLog.Error($"SAVE FILE CANNOT BE READ, CREATING NEW SAVE FILE : {exception.Message}");
                StartOver();
            }
        }

        return LatestData!;
    }

    // A member written as null (or left out) reads as an empty key space.
    private static SharedPreferencesSaveFileModel Normalised(SharedPreferencesSaveFileModel model)
    {
        model.StringData ??= [];
        model.IntData ??= [];
        model.FloatData ??= [];
        model.BoolData ??= [];
        return model;
    }

    /// <summary>
    /// Repairs a write that stopped after the old file was deleted and before the new one was
    /// renamed: the temporary file is then the one copy left and is moved into place. With neither
    /// file present, an empty store is written.
    /// </summary>
    private static void EnsureFile()
    {
        while (!File.Exists(SavePath))
        {
            if (!File.Exists(TempPath))
            {
                WriteToSaveFile(Serialize(new SharedPreferencesSaveFileModel()));
                return;
            }

            File.Move(TempPath, SavePath);
        }
    }

    // The file is never rewritten in place: a rename replaces whatever stands at the path, a link included.
    private static void WriteToSaveFile(string plain) =>
        LinkSafeFile.WriteAllBytes(SavePath, _utf8.GetBytes(DataScrambler.Scramble(plain, Codeword)));

    private static string ReadSaveFile() => _utf8.GetString(BoundedFile.ReadAllBytes(SavePath, _largestFile));

    // The kit keeps no backup: the damaged file is kept beside the new empty one, so a player's records are not lost for good.
    private static void StartOver()
    {
        try
        {
            if (DamagedFile.KeepAside(SavePath) is { } kept)
            {
                FrameworkLog.Warning($"The damaged save file is kept as '{kept}'.");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FrameworkLog.Error($"The damaged save file '{SavePath}' could not be kept aside ({exception.Message}); it is replaced.");
        }

        DeleteAll();
    }

    /// <summary>
    /// Alters the items it is given: an absent text becomes empty in the cache as well as in the
    /// file.
    /// </summary>
    private static string Serialize(SharedPreferencesSaveFileModel model)
    {
        foreach (var item in model.StringData)
        {
            item.Value ??= String_Empty;
        }

        return JsonSerializer.Serialize(model, SaveFileJson.Default.SharedPreferencesSaveFileModel);
    }

    /// <summary>
    /// Ignores case and takes the earliest match, while writes, deletes and the HasKey methods
    /// compare exactly: with "Age" = 5 stored, GetInt("age", 0) gives 5 but HasKeyForInt("age") is
    /// false.
    /// </summary>
    private static T? Find<T>(List<T> items, string key)
        where T : class, IDataItem =>
        items.Find(i => string.Equals(i.GetKey(), key, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Updates each item with that exact key and returns false when there is none, which tells the
    /// caller to add one.
    /// </summary>
    private static bool SetExisting<T>(List<T> items, string key, Action<T> update)
        where T : IDataItem
    {
        var found = false;
        foreach (var item in items.Where(i => i.GetKey() == key))
        {
            update(item);
            found = true;
        }

        return found;
    }

    /// <summary>
    /// The list must belong to the cached model, since Save serialises that model and not the list
    /// passed in.
    /// </summary>
    private static void Set<T>(List<T> items, string key, Action<T> update, Func<T> create)
        where T : IDataItem
    {
        if (!SetExisting(items, key, update))
        {
            items.Add(create());
        }

        Save();
    }

    private static void Delete<T>(List<T> items, string key)
        where T : IDataItem
    {
        items.RemoveAll(i => i.GetKey() == key);
        Save();
    }
}
