using Engine.Logging;
using Engine.Storage;

namespace Game.Story;

/// <summary>
/// The rows shown in any run, which skipping may pass. They live in the preferences store, not
/// the progress store, so deleting the progress keeps them. One bit per row, in Base64. A page
/// turn only marks its row: the store is written by <see cref="SeenRowsWriter"/> a few seconds
/// later, when the game goes to the background and when it quits, so a turn never waits for a
/// synced write and a killed game loses the last seconds' rows at most.
/// </summary>
public sealed class SeenRows
{
    public const string Key = "SeenRows";

    private readonly PreferencesStore _store;
    private byte[] _bits;
    private bool _unwritten;

    public SeenRows(PreferencesStore store, Log log)
    {
        _store = store;
        var stored = store.GetString(Key);
        _bits = new byte[stored.Length];
        if (!Convert.TryFromBase64String(stored, _bits, out var length))
        {
            log.Warning($"[SeenRows] The stored seen rows are no Base64 and start empty: \"{stored}\"");
            length = 0;
        }

        Array.Resize(ref _bits, length);
    }

    public static SeenRows Current
    {
        get
        {
            var runtime = GameRuntime.Current;
            return GameRun.Current.Single(() => SeenRowsWriter.Keep(new SeenRows(runtime.Preferences, runtime.Log), runtime), static _ => true);
        }
    }

    /// <summary>Whether rows were marked since the store was last written.</summary>
    public bool HasUnwritten => _unwritten;

    public bool Contains(int row) => row / 8 < _bits.Length && (_bits[row / 8] & (1 << (row % 8))) != 0;

    /// <summary>Marks a row seen, for the store to write soon; whether it had been seen before.</summary>
    public bool Mark(int row)
    {
        if (Contains(row))
        {
            return true;
        }

        if (row / 8 >= _bits.Length)
        {
            Array.Resize(ref _bits, (row / 8) + 1);
        }

        _bits[row / 8] |= (byte)(1 << (row % 8));
        _store.SetString(Key, Convert.ToBase64String(_bits));
        _unwritten = true;
        return false;
    }

    /// <summary>Writes the preferences store when rows were marked since it was last written.</summary>
    public void Write()
    {
        if (_unwritten)
        {
            _unwritten = false;
            _store.Save();
        }
    }
}
