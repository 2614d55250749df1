using Engine.Logging;
using Engine.Storage;

namespace Game.Story;

/// <summary>
/// What the gallery shows as seen: the full-screen pictures by their object names, and the
/// after-story once its end was reached. Kept in the preferences store like the seen rows, so
/// deleting the progress keeps it; a comma-separated list of names.
/// </summary>
public sealed class GallerySeen
{
    public const string Key = "GallerySeen";

    /// <summary>The name marked when the after-story's closing row was shown.</summary>
    public const string AfterStory = "AfterStory";

    private readonly PreferencesStore _store;
    private readonly HashSet<string> _seen;

    public GallerySeen(PreferencesStore store, Log log)
    {
        _store = store;
        var stored = store.GetString(Key);
        _seen = new HashSet<string>(stored.Split(',', StringSplitOptions.RemoveEmptyEntries), StringComparer.Ordinal);
        if (_seen.Any(name => !IsKnown(name)))
        {
            log.Warning($"[Gallery] The stored seen pictures name ones the game does not have; they are left out: \"{stored}\"");
            _seen.RemoveWhere(name => !IsKnown(name));
        }
    }

    public static GallerySeen Current
    {
        get
        {
            var runtime = GameRuntime.Current;
            return GameRun.Current.Single(() => new GallerySeen(runtime.Preferences, runtime.Log), static _ => true);
        }
    }

    public bool Contains(string name) => _seen.Contains(name);

    /// <summary>What the row just presented shows for the gallery: its full-screen picture, or the after-story's end.</summary>
    public void Presented(int row, Param param)
    {
        if (Stage.Pictures.TryGetValue(param.Haikei, out var picture))
        {
            Mark(picture);
        }

        if (row >= KiBTN.MemoryRow && param.ManageScene == SceneWords.Title)
        {
            Mark(AfterStory);
        }
    }

    private void Mark(string name)
    {
        if (_seen.Add(name))
        {
            _store.SetString(Key, string.Join(',', _seen.Order(StringComparer.Ordinal)));
            _store.Save();
        }
    }

    private static bool IsKnown(string name) => name == AfterStory || Stage.Pictures.Values.Contains(name);
}
