/*
 * Checks how the progress and preferences stores load when their files are damaged. A test saves a
 * good store or writes a bad file, spoils what it needs to, then opens a new store on the same
 * path and compares both the values and the log lines. Logging to the console is off and entries
 * are collected in _lines, which the tests count, so saving and loading undamaged data must log
 * nothing.
 */
using System.Globalization;
using Engine.Logging;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// A store saved once (so its file and its backup hold the same values), then damaged: no
/// damage to one of the two loses a value, and the log names what was met.
/// </summary>
public sealed class StoreRecoveryTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { WriteToConsole = false };
    private readonly List<LogEntry> _lines = [];

    public StoreRecoveryTests()
    {
        _log.Written += _lines.Add;
    }

    /// <summary>
    /// Columns are the damage, the file it hits and a piece of the expected log line. An empty
    /// third column means that nothing may be logged, since the main file loads and the backup is
    /// not needed.
    /// </summary>
    public static TheoryData<string, string, string> LosingOne => new()
    {
        { "missing", "progress.json", "is missing" },
        { "cut off", "progress.json", "is damaged" },
        { "empty", "progress.json", "is damaged" },
        { "a map of the wrong kind", "progress.json", "\"Bools\" is not a map" },
        { "a folder", "progress.json", "is a folder" },
        { "a pipe", "progress.json", "is a pipe" },
        { "huge", "progress.json", "more than 16 MB" },
        { "cut off", "progress.backup.json", string.Empty },
        { "a folder", "progress.backup.json", string.Empty },
    };

    public static TheoryData<string> BothLost => ["cut off", "a folder", "a pipe"];

    [Theory]
    [MemberData(nameof(LosingOne))]
    public void Damage_to_the_file_or_its_backup_alone_loses_no_value(string damage, string file, string logged)
    {
        var path = SavedStore();

        Damage(_folder.File(file), damage);
        var store = new ProgressStore(path, _log);

        // Both values must come from one intact copy: 4 and true are what SavedStore wrote, while
        // an absent key would give 0 and false.
        Assert.Equal((4, true), (store.GetInt("DiaryInt"), store.GetBool("Kaityu")));
        if (logged.Length == 0)
        {
            Assert.Empty(_lines);
        }
        else
        {
            // Exactly one line is allowed, and it must name the damaged file, the reason and the
            // backup used in its place.
            var line = Assert.Single(_lines);
            Assert.StartsWith($"Store file '{path}' ", line.Message, StringComparison.Ordinal);
            Assert.Contains(logged, line.Message, StringComparison.Ordinal);
            Assert.Contains("progress.backup.json' was loaded instead", line.Message, StringComparison.Ordinal);
        }
    }

    [Theory]
    [MemberData(nameof(BothLost))]
    public void When_both_are_lost_the_store_starts_empty_and_the_log_names_both(string damage)
    {
        var path = SavedStore();

        Damage(path, damage);
        // The backup is always cut off, whatever happened to the main file, so its part of the
        // message is the same in each case.
        Damage(_folder.File("progress.backup.json"), "cut off");
        var store = new ProgressStore(path, _log);

        Assert.Equal(0, store.GetInt("DiaryInt"));
        // Both losses are reported in a single error, not one line per file.
        var line = Assert.Single(_lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(path, line.Message, StringComparison.Ordinal);
        Assert.Contains($"'{_folder.File("progress.backup.json")}' is damaged", line.Message, StringComparison.Ordinal);
        Assert.Contains("starts empty", line.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("preferences.json", """{"Strings":{"Name":"青?灯"}}""")]
    [InlineData("progress.json", """{"Ints":{"Diary?Int":4},"Bools":{}}""")]
    public void An_invalid_UTF8_byte_in_a_string_loads_the_backup_and_keeps_the_damaged_file(string name, string damagedJson)
    {
        var path = _folder.File(name);
        // Saves good values first, so that a backup exists before the main file is overwritten.
        Assert.True(name == "progress.json" ? SavedStore() == path : SavedPreferences(path));
        var damaged = System.Text.Encoding.UTF8.GetBytes(damagedJson);
        // The question mark is one ASCII byte that marks the spot. 0xFF never occurs in valid
        // UTF-8, so the JSON around it stays well formed and only the encoding is wrong.
        damaged[Array.IndexOf(damaged, (byte)'?')] = 0xFF;
        File.WriteAllBytes(path, damaged);

        var kept = name == "progress.json" ? new ProgressStore(path, _log).GetInt("DiaryInt").ToString(CultureInfo.InvariantCulture) : new PreferencesStore(path, _log).GetString("Name");

        Assert.Equal(name == "progress.json" ? "4" : "青灯", kept);
        // The kept copy must match byte for byte; comparing text could hide the bad byte behind a
        // replacement character.
        Assert.Equal(damaged, File.ReadAllBytes(path + DamagedFile.Suffix));
        var line = Assert.Single(_lines);
        Assert.Contains("not UTF-8", line.Message, StringComparison.Ordinal);
        Assert.Contains($"kept as '{path}{DamagedFile.Suffix}'", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_is_left_out_and_named_and_every_other_value_survives()
    {
        var path = _folder.File("preferences.json");
        // Four entries do not fit their map: text and 1e40 under Ints, true under Floats and 5
        // under Strings. Each map also holds one good value that must survive.
        File.WriteAllText(path, """{"Ints":{"window.width":"abc","PushF":1,"big":1e40},"Floats":{"Volume":0.5,"bad":true},"Strings":{"Name":"x","n":5}}""");

        var store = new PreferencesStore(path, _log);

        Assert.Equal((1, 0.5f, "x"), (store.GetInt("PushF"), store.GetFloat("Volume"), store.GetString("Name")));
        Assert.False(store.HasKey("window.width") || store.HasKey("big") || store.HasKey("bad") || store.HasKey("n"));
        // One warning for each of the four rejected entries.
        Assert.Equal(4, _lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("left out", StringComparison.Ordinal)));
        Assert.Contains(_lines, l => l.Message.Contains("\"window.width\" holds \"abc\"", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Writes the known values 4 and true and returns the path. A single save is enough to leave
    /// both the file and its backup, which the damage cases depend on.
    /// </summary>
    private string SavedStore()
    {
        var path = _folder.File("progress.json");
        var store = new ProgressStore(path, _log);
        store.SetInt("DiaryInt", 4);
        store.SetBool("Kaityu", true);
        Assert.True(store.Save());
        return path;
    }

    private bool SavedPreferences(string path)
    {
        var store = new PreferencesStore(path, _log);
        store.SetString("Name", "青灯");
        return store.Save();
    }

    /// <summary>
    /// Replaces an existing file with a damaged form of it. The file must exist, because its text
    /// is read first.
    /// </summary>
    private static void Damage(string file, string damage)
    {
        var saved = File.ReadAllText(file);
        // Clears the path, since a folder or a pipe cannot be created where a file already stands.
        File.Delete(file);
        switch (damage)
        {
            case "missing":
                break;
            case "cut off":
                // Half of the JSON text leaves its braces unclosed, so it cannot be parsed.
                File.WriteAllText(file, saved[..(saved.Length / 2)]);
                break;
            case "empty":
                File.WriteAllText(file, string.Empty);
                break;
            case "a map of the wrong kind":
                // DiaryInt is valid here but holds 1 instead of the saved 4, so a loader that
                // mixed this file with the backup would be caught.
                File.WriteAllText(file, """{"Ints":{"DiaryInt":1},"Bools":[true]}""");
                break;
            case "a folder":
                Directory.CreateDirectory(file);
                break;
            case "a pipe":
                MakeFifo(file);
                break;
            case "huge":
                using (var stream = File.Create(file))
                {
                    // 17 << 20 is 17,825,792 bytes, just above 16 MB (16,777,216). Setting the
                    // length avoids writing that much data.
                    stream.SetLength(17 << 20);
                }

                break;
            default:
                throw new ArgumentException(damage, nameof(damage));
        }
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        // A failed mkfifo would leave the path empty and quietly turn the pipe case into the
        // missing one.
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
