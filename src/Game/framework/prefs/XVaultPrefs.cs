/*
 * Static front for one XVaultPrefsSaveModel per run. Every read and write goes through Model,
 * which on first use creates the save listener, loads the file and keeps the store with the
 * current run. Setters and DeleteKey change memory only; the file is written by Save, which
 * DeleteAll and the listener also call. Setters catch and log failures, while getters let
 * exceptions through.
 */
using System.Numerics;
using Game.Framework.Events;

namespace Game.Framework.Prefs;

/// <summary>
/// The framework's persistent typed values (counters, flags, intervals), kept in memory and
/// written to "xvaultprefs.sav" in the user's data folder on save, on quit and when the game
/// goes to the background.
/// </summary>
public static class XVaultPrefs
{
    public const string SaveFileName = "xvaultprefs.sav";

    /// <summary>The run's store, loaded from its data folder on first use.</summary>
    internal static XVaultPrefsSaveModel Model
    {
        get
        {
            var run = GameRun.Current;
            if (run.Find<XVaultPrefsSaveModel>() is { } loaded)
            {
                return loaded;
            }

            // Reading Instance makes the listener exist; without it nothing would save on quit or
            // on going to the background.
            _ = XVaultPrefsAppListener.Instance;
            var runtime = GameRuntime.Current;
            var model = new XVaultPrefsSaveModel(runtime.Preferences, runtime.Log);
            model.LoadFromData(GetSaveDirectory(), SaveFileName);
            // Kept only after loading, so Find does not return a store whose values have yet to be
            // read.
            run.Keep(model);
            return model;
        }
    }

    public static void Init() => PreCheckSaveData();

    /// <summary>
    /// Reading Model is the whole effect: it creates and loads the store if the run has none.
    /// </summary>
    public static void PreCheckSaveData() => _ = Model;

    public static string GetSaveDirectory() => GameRuntime.Current.DataPath;

    public static string GetSavePath() => Path.Combine(GetSaveDirectory(), SaveFileName);

    public static bool TrySetInt(string key, int value) => TrySet(key, m => m.SetInt(key, value));

    public static bool TrySetFloat(string key, float value) => TrySet(key, m => m.SetFloat(key, value));

    public static bool TrySetBool(string key, bool value) => TrySet(key, m => m.SetBool(key, value));

    public static bool TrySetString(string key, string value) => TrySet(key, m => m.SetString(key, value));

    public static bool TrySetVector2(string key, Vector2 value) => TrySet(key, m => m.SetVector2(key, value));

    public static bool TrySetVector3(string key, Vector3 value) => TrySet(key, m => m.SetVector3(key, value));

    /// <summary>
    /// Drops the result, so a refused value shows only in the log; call TrySetInt to learn of it.
    /// </summary>
    public static void SetInt(string key, int value) => TrySetInt(key, value);

    public static void SetFloat(string key, float value) => TrySetFloat(key, value);

    public static void SetBool(string key, bool value) => TrySetBool(key, value);

    public static void SetString(string key, string value) => TrySetString(key, value);

    public static void SetVector2(string key, Vector2 value) => TrySetVector2(key, value);

    public static void SetVector3(string key, Vector3 value) => TrySetVector3(key, value);

    /// <summary>
    /// Looks in the int pool alone: after SetFloat("a", 2f), GetInt("a", 5) gives 5 although
    /// HasKey("a") is true.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Model.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Model.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Model.GetString(key, defaultValue);

    public static Vector2 GetVector2(string key) => GetVector2(key, Vector2.Zero);

    public static Vector2 GetVector2(string key, Vector2 defaultValue) => Model.GetVector2(key, defaultValue);

    public static Vector3 GetVector3(string key) => GetVector3(key, Vector3.Zero);

    public static Vector3 GetVector3(string key, Vector3 defaultValue) => Model.GetVector3(key, defaultValue);

    public static bool HasKey(string key) => Model.HasKey(key);

    public static void DeleteKey(string key) => Model.RemoveKey(key);

    /// <summary>
    /// Writes at once, unlike DeleteKey, whose removal reaches the disk with the next save.
    /// </summary>
    public static void DeleteAll()
    {
        Model.DeleteAll();
        Save();
    }

    public static void Save() => Model.Save(GetSaveDirectory(), SaveFileName, static () => { });

    /// <summary>
    /// True means the value is in memory, not on disk. Model is read inside the try, so a failure
    /// to create the store also returns false. With float.NaN the model throws before touching its
    /// entry, so the earlier value stays.
    /// </summary>
    private static bool TrySet(string key, Action<XVaultPrefsSaveModel> set)
    {
        try
        {
            set(Model);
            return true;
        }
        catch (Exception exception)
        {
            FrameworkLog.Error($"[XVaultPrefs]Set {key} failed: {exception.Message}");
            return false;
        }
    }
}
