/*
 * Checks normal saving and loading of both stores, recovery from a damaged file without a backup,
 * and the atomic write beneath them. A test changes values through one store and then opens
 * another on the same path, so what it reads back must have come from disk. Log entries are
 * collected in _lines, and folder listings show that no temporary files stay behind.
 */
using Engine.Files;
using Engine.Logging;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class StoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { WriteToConsole = false };
    private readonly List<LogEntry> _lines = [];

    public StoreTests()
    {
        _log.Written += _lines.Add;
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Preferences_reach_the_file_only_on_save_and_come_back_typed()
    {
        var path = _folder.File("preferences.json");
        var store = new PreferencesStore(path, _log);
        store.SetInt("PushF", 1);
        store.SetFloat("Volume", 0.8f);
        store.SetString("Name", "青灯 ランプ");
        // Reuses a key that held an integer. The later type replaces the earlier one, so after
        // reloading GetInt finds nothing and returns the given default of 7.
        store.SetString("PushF", "replaced");
        // A second store sees only the disk, so the absent key proves that setters do not write.
        Assert.False(new PreferencesStore(path, _log).HasKey("Volume"));

        Assert.True(store.Save());
        var reread = new PreferencesStore(path, _log);

        Assert.Equal(0.8f, reread.GetFloat("Volume"));
        Assert.Equal("青灯 ランプ", reread.GetString("Name"));
        Assert.Equal("replaced", reread.GetString("PushF"));
        Assert.Equal(7, reread.GetInt("PushF", 7));
        Assert.Equal(["preferences.backup.json", "preferences.json"], _folder.Entries().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Progress_keeps_integers_and_booleans_with_defaults_for_absent_keys()
    {
        var path = _folder.File("progress.json");
        var store = new ProgressStore(path, _log);
        Assert.Equal(0, store.GetInt("DiaryInt"));
        Assert.Equal(3, store.GetInt("EndC", 3));
        // Passing true as the default must not store it: the same key still reads false after the
        // save and reload below.
        Assert.True(store.GetBool("Diary6F", true));

        store.SetInt("DiaryInt", 4);
        store.SetBool("Kaityu", true);
        Assert.True(store.Save());
        // The second save runs over an existing file and backup, and the reread must give the
        // newer 5.
        store.SetInt("DiaryInt", 5);
        Assert.True(store.Save());
        var reread = new ProgressStore(path, _log);

        Assert.Equal(5, reread.GetInt("DiaryInt"));
        Assert.True(reread.GetBool("Kaityu"));
        Assert.False(reread.GetBool("Diary6F"));
        Assert.Equal(["progress.backup.json", "progress.json"], _folder.Entries().Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Ints\":{\"DiaryInt\":")]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{\"Ints\":null,\"Bools\":null}")]
    [InlineData("\u0000\u0001\u00ff")]
    public void A_damaged_file_without_a_backup_is_logged_read_as_empty_and_repaired_by_the_next_save(string content)
    {
        var path = _folder.File("progress.json");
        // No backup is written, so the store has nothing to fall back on. The cases range from
        // text that is no JSON to valid JSON of the wrong shape, such as a list or null maps.
        File.WriteAllText(path, content);

        var store = new ProgressStore(path, _log);
        Assert.Equal(0, store.GetInt("DiaryInt"));
        Assert.False(store.GetBool("Kaityu"));
        Assert.Contains(_lines, l => l.Level == LogLevel.Error && l.Message.Contains(path, StringComparison.Ordinal));

        // Saving over the damaged file must work, and a new store must then read the value back.
        store.SetInt("DiaryInt", 2);
        Assert.True(store.Save());
        Assert.Equal(2, new ProgressStore(path, _log).GetInt("DiaryInt"));
    }

    [Fact]
    public void A_write_the_disk_refuses_is_logged_reported_false_and_the_values_stay_in_memory()
    {
        // A plain file stands where the path needs a folder, so creating the folder or anything
        // inside it fails.
        File.WriteAllText(_folder.File("blocker"), "a file where a folder should be");
        var path = Path.Combine(_folder.File("blocker"), "preferences.json");
        var store = new PreferencesStore(path, _log);
        store.SetInt("PushF", 1);

        Assert.False(store.Save());
        Assert.Equal(1, store.GetInt("PushF"));
        Assert.Contains(_lines, l => l.Level == LogLevel.Error && l.Message.Contains(path, StringComparison.Ordinal));
        // The failed save must leave nothing new next to the blocker.
        Assert.Equal(["blocker"], _folder.Entries());
    }

    [Fact]
    public void An_atomic_write_replaces_the_old_file_whole_and_leaves_no_temporary_file()
    {
        var path = _folder.File("data.bin");
        LinkSafeFile.WriteAllBytes(path, new byte[10_000]);
        // Three bytes over 10,000: a write that reused the old file without cutting it would leave
        // a long tail.
        LinkSafeFile.WriteAllBytes(path, [1, 2, 3]);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Equal(["data.bin"], _folder.Entries());
    }

    [Fact]
    public void An_atomic_write_that_fails_removes_its_temporary_file_and_keeps_the_old_one()
    {
        var path = _folder.File("data.bin");
        LinkSafeFile.WriteAllBytes(path, [9]);
        Directory.CreateDirectory(_folder.File("folder.bin"));
        // The file inside keeps the folder from being empty, and a folder with content cannot be
        // replaced by a file, so the write fails at its target.
        File.WriteAllText(_folder.File("folder.bin/inside"), "x");

        Assert.ThrowsAny<IOException>(() => LinkSafeFile.WriteAllBytes(_folder.File("folder.bin"), [1]));

        Assert.Equal([9], File.ReadAllBytes(path));
        // The failed write's temporary file would show up in this listing, since it is made beside
        // its target.
        Assert.Equal(["data.bin", "folder.bin"], _folder.Entries().Order(StringComparer.Ordinal));
    }
}
