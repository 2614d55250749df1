/*
 * Checks how XVaultPrefs keeps its typed values in a binary file and in a Base64 backup inside the
 * runtime's preferences. A test sets values through the static store, saves, often spoils or
 * removes the file, then builds a second FrameworkGame on the same folder to play the next launch.
 * From then on the static calls reach that second run, which has loaded from disk, while _game
 * still owns the folder and deletes it at the end. The helpers at the bottom build a valid file
 * image or damage one in a single place, so each case meets one particular check of the loader.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Numerics;
using System.Text;
using Game.Framework.Prefs;

namespace Game.Tests.Framework;

public sealed class PrefsTests : IDisposable
{
    private const string _backupKey = "xvaultprefs.sav_bkdata";

    private readonly FrameworkGame _game = new();

    /// <summary>
    /// Each row turns a good file into a bad one. Offsets follow the header: magics at 0 and 4,
    /// checksum at 8, length at 12, payload from 16. Byte 20 is thus the payload's fifth byte,
    /// which breaks the checksum, and a length of f.Length claims 16 bytes more than follow the
    /// header. The last three rows go through Image, so their header and checksum are right and
    /// only reading the JSON can reject them.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "ten bytes", f => f[..10] },
        { "header only, cut short", f => f[..16] },
        { "wrong first magic", f => Patched(f, 0, "SAVF"u8) },
        { "wrong second magic", f => Patched(f, 4, "DATB"u8) },
        { "flipped payload byte", f => Flipped(f, 20) },
        { "negative length", f => WithLength(f, -1) },
        { "length past the end", f => WithLength(f, f.Length) },
        { "payload that is no JSON", f => Image("{not json"u8) },
        { "JSON that is no store", f => Image("[1,2,3]"u8) },
        { "store with a wrongly typed value", f => Image("""{"intPool":{"k":{"Key":"k","Value":"seven"}}}"""u8) },
    };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_file_is_the_two_magics_the_crc_the_length_and_the_compact_payload()
    {
        // The values are set in another order than the pools are written, so the expected text
        // shows that the pool order is fixed: strings, floats, ints, bools, then the vectors.
        XVaultPrefs.SetString("name", "青灯");
        XVaultPrefs.SetFloat("volume", 0.5f);
        XVaultPrefs.SetInt("APPSTART_TIMES", 3);
        XVaultPrefs.SetBool("seen", true);
        XVaultPrefs.SetVector2("pos", new Vector2(1.5f, -2f));
        XVaultPrefs.SetVector3("cam", new Vector3(0f, 1f, 2.25f));

        XVaultPrefs.Save();

        // This text is the stored format byte for byte: compact, characters unescaped, whole
        // floats without a decimal point (-2f as -2). Changing a name or the order here means that
        // the files of existing players change as well.
        var payload = Encoding.UTF8.GetBytes(
            """{"strPool":{"name":{"Key":"name","Value":"青灯"}},"floatPool":{"volume":{"Key":"volume","Value":0.5}}"""
            + ""","intPool":{"APPSTART_TIMES":{"Key":"APPSTART_TIMES","Value":3}},"boolPool":{"seen":{"Key":"seen","Value":true}}"""
            + ""","vector2Pool":{"pos":{"Key":"pos","ValueX":1.5,"ValueY":-2}},"vector3Pool":{"cam":{"Key":"cam","ValueX":0,"ValueY":1,"ValueZ":2.25}}"""
            + ""","IsLoaded":false}""");
        var expected = Image(payload);
        Assert.Equal(expected, File.ReadAllBytes(_game.PrefsFile));
        Assert.Equal(Convert.ToBase64String(expected), _game.Runtime.Preferences.GetString(_backupKey));
        // Looks into the preferences file itself, since a backup held only in memory would not
        // survive to the next launch.
        Assert.Contains(Convert.ToBase64String(expected), File.ReadAllText(_game.Runtime.Preferences.FilePath));
    }

    [Fact]
    public void Values_come_back_in_the_next_run()
    {
        XVaultPrefs.SetInt("APPSTART_TIMES", 7);
        XVaultPrefs.SetString("k", "text");
        XVaultPrefs.SetVector3("v", new Vector3(1, 2, 3));
        XVaultPrefs.Save();

        using var next = new FrameworkGame(_game.Root);

        // Read with other letter case than it was written with, so the case rule is shown to hold
        // across a reload too.
        Assert.Equal(7, XVaultPrefs.GetInt("appstart_times"));
        Assert.Equal("text", XVaultPrefs.GetString("K"));
        Assert.Equal(new Vector3(1, 2, 3), XVaultPrefs.GetVector3("v"));
        // Despite its name, IsLoaded is false after a clean read and in a fresh store; it turns
        // true when a damaged file made the store fall back to its backup or start empty.
        Assert.False(XVaultPrefs.Model.IsLoaded);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_falls_back_to_the_backup_copy(string damage, Func<byte[], byte[]> spoil)
    {
        XVaultPrefs.SetInt("APPSTART_TIMES", 4);
        XVaultPrefs.Save();
        var spoiled = spoil(File.ReadAllBytes(_game.PrefsFile));
        File.WriteAllBytes(_game.PrefsFile, spoiled);

        using var next = new FrameworkGame(_game.Root);

        // Assert.True is used for its message argument, which names the failing row; the delegate
        // in the row says nothing readable.
        Assert.True(XVaultPrefs.GetInt("APPSTART_TIMES") == 4, damage);
        Assert.True(XVaultPrefs.Model.IsLoaded, damage);
        // The bad bytes are kept unchanged beside the file, so falling back does not destroy what
        // was there.
        Assert.Equal(spoiled, File.ReadAllBytes(_game.PrefsFile + ".damaged"));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_without_a_backup_gives_an_empty_store_flagged_in_the_next_file(string damage, Func<byte[], byte[]> spoil)
    {
        XVaultPrefs.SetInt("APPSTART_TIMES", 4);
        XVaultPrefs.Save();
        File.WriteAllBytes(_game.PrefsFile, spoil(File.ReadAllBytes(_game.PrefsFile)));
        // The deletion has to be saved as well, because the next run reads the preferences from
        // disk and would otherwise still find the backup.
        _game.Runtime.Preferences.DeleteKey(_backupKey);
        _game.Runtime.Preferences.Save();

        using var next = new FrameworkGame(_game.Root);

        Assert.False(XVaultPrefs.HasKey("APPSTART_TIMES"), damage);
        XVaultPrefs.Save();
        // IsLoaded is the last member of the payload, so the end of the file is enough to show
        // that the flag was written out.
        Assert.EndsWith("\"IsLoaded\":true}", Encoding.UTF8.GetString(File.ReadAllBytes(next.PrefsFile)), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("missing", "is missing")]
    [InlineData("a folder", "is a folder")]
    [InlineData("a pipe", "is a pipe")]
    public void A_lost_file_next_to_a_valid_backup_loads_the_backup_and_says_so(string loss, string logged)
    {
        // All three cases start from a good save, so the backup is valid, and then the file is
        // deleted. "missing" stops there; the other two put something at the path that is not a
        // regular file.
        XVaultPrefs.SetInt("APPSTART_TIMES", 4);
        XVaultPrefs.Save();
        File.Delete(_game.PrefsFile);
        if (loss == "a folder")
        {
            Directory.CreateDirectory(_game.PrefsFile);
        }
        else if (loss == "a pipe")
        {
            // Opening a pipe for reading blocks until someone writes to it, so the loader must
            // recognise it before opening, or this test would hang. The mkfifo command has to
            // exist on the machine.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [_game.PrefsFile]);
            mkfifo.WaitForExit();
        }

        using var next = new FrameworkGame(_game.Root);

        Assert.Equal(4, XVaultPrefs.GetInt("APPSTART_TIMES"));
        Assert.True(next.Logged(logged) && next.Logged("its backup copy was loaded instead"), string.Join('\n', next.Lines));
    }

    [Fact]
    public void A_damaged_backup_as_well_gives_an_empty_store()
    {
        XVaultPrefs.SetInt("APPSTART_TIMES", 4);
        XVaultPrefs.Save();
        // The same bit is flipped in both copies, so each fails its checksum and nothing is left
        // to load from.
        File.WriteAllBytes(_game.PrefsFile, Flipped(File.ReadAllBytes(_game.PrefsFile), 20));
        var backup = Convert.FromBase64String(_game.Runtime.Preferences.GetString(_backupKey));
        _game.Runtime.Preferences.SetString(_backupKey, Convert.ToBase64String(Flipped(backup, 20)));
        _game.Runtime.Preferences.Save();

        using var next = new FrameworkGame(_game.Root);

        Assert.False(XVaultPrefs.HasKey("APPSTART_TIMES"));
        Assert.True(XVaultPrefs.Model.IsLoaded);
        // The message is checked in two pieces because the name of the kept copy stands between
        // them.
        Assert.True(next.Logged("xvaultprefs.sav is damaged, kept as ") && next.Logged(".damaged and its backup copy is damaged: the store starts empty"), string.Join('\n', next.Lines));
    }

    [Fact]
    public void Keys_ignore_letter_case_in_memory_and_on_disk()
    {
        XVaultPrefs.SetInt("a", 1);
        XVaultPrefs.SetInt("A", 2);
        Assert.Equal(2, XVaultPrefs.GetInt("a", 0));

        // A file holding both spellings can't come from the store, whose keys ignore case, so it
        // is built by hand. The later entry wins with value 2.
        File.WriteAllBytes(_game.PrefsFile, Image("""{"intPool":{"k":{"Key":"k","Value":1},"K":{"Key":"K","Value":2}}}"""u8));
        using var next = new FrameworkGame(_game.Root);

        Assert.Equal(2, XVaultPrefs.GetInt("k"));
        XVaultPrefs.Save();
        // Merging keeps the first spelling as the pool's key and takes the second entry whole,
        // hence "k" outside and "K" inside.
        Assert.Contains("\"intPool\":{\"k\":{\"Key\":\"K\",\"Value\":2}}", Encoding.UTF8.GetString(File.ReadAllBytes(next.PrefsFile)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_pools_are_independent_and_DeleteKey_clears_the_key_from_all_of_them()
    {
        XVaultPrefs.SetInt("k", 5);
        XVaultPrefs.SetString("k", "x");
        XVaultPrefs.SetVector2("pair", new Vector2(1, 2));

        Assert.Equal(5, XVaultPrefs.GetInt("k"));
        Assert.Equal("x", XVaultPrefs.GetString("k"));
        // Even the two vector pools are separate: a Vector2 under this key is not widened, and the
        // Vector3 lookup gives its default of zero.
        Assert.Equal(Vector3.Zero, XVaultPrefs.GetVector3("pair"));

        XVaultPrefs.DeleteKey("k");

        Assert.False(XVaultPrefs.HasKey("k"));
        Assert.Equal(-1, XVaultPrefs.GetInt("k", -1));
    }

    [Fact]
    public void A_save_that_would_write_the_same_bytes_writes_nothing()
    {
        XVaultPrefs.Save();
        Assert.True(File.Exists(_game.PrefsFile));

        // With the file gone, any write would bring it back, so its absence shows that the saves
        // were skipped. Setting and then deleting "k" touches the store but ends in the same
        // payload, so it is the content that counts and not whether a setter ran.
        File.Delete(_game.PrefsFile);
        XVaultPrefs.Save();
        XVaultPrefs.SetInt("k", 0);
        XVaultPrefs.DeleteKey("k");
        XVaultPrefs.Save();
        Assert.False(File.Exists(_game.PrefsFile));

        XVaultPrefs.SetInt("k", 1);
        XVaultPrefs.Save();
        Assert.True(File.Exists(_game.PrefsFile));
    }

    [Fact]
    public void A_failed_write_is_logged_keeps_the_values_and_the_next_save_writes_them()
    {
        // A folder at the file's path makes the write fail on every platform, without touching
        // permissions.
        Directory.CreateDirectory(_game.PrefsFile);
        XVaultPrefs.SetInt("APPSTART_TIMES", 9);

        XVaultPrefs.Save();

        Assert.True(_game.Logged("[XVaultPrefs]Save"));
        Assert.False(XVaultPrefs.Model.InFSWrite);
        // The store must still count as changed, or the next Save would skip the write and the
        // value would never reach the file. InFSWrite has to be cleared after the failure too.
        Assert.True(XVaultPrefs.Model.IsChanged);
        // The backup is stored even though the file could not be written, so the value is not lost
        // if the game ends here.
        Assert.NotEmpty(_game.Runtime.Preferences.GetString(_backupKey));

        Directory.Delete(_game.PrefsFile);
        XVaultPrefs.Save();
        using var next = new FrameworkGame(_game.Root);
        Assert.Equal(9, XVaultPrefs.GetInt("APPSTART_TIMES"));
        Assert.False(XVaultPrefs.Model.IsLoaded);
    }

    [Fact]
    public void A_value_that_JSON_cannot_hold_is_refused_and_the_others_still_save()
    {
        XVaultPrefs.SetInt("kept", 1);

        // JSON has no number for NaN or infinity. Refusing them when they are set keeps one bad
        // value from spoiling the save of all the others.
        Assert.False(XVaultPrefs.TrySetFloat("broken", float.NaN));
        Assert.False(XVaultPrefs.TrySetVector2("broken", new Vector2(float.PositiveInfinity, 0)));
        XVaultPrefs.Save();

        Assert.True(_game.Logged("[XVaultPrefs]Set broken failed"));
        Assert.False(XVaultPrefs.HasKey("broken"));
        using var next = new FrameworkGame(_game.Root);
        Assert.Equal(1, XVaultPrefs.GetInt("kept"));
    }

    [Fact]
    public void The_store_saves_itself_on_quit_and_when_the_window_is_minimised()
    {
        // Init and one frame come first, so the store is running in the game before the
        // notifications arrive. The test never calls Save itself.
        XVaultPrefs.Init();
        _game.Step(0.1);
        XVaultPrefs.SetInt("on quit", 1);
        _game.Runtime.NotifyQuit();
        Assert.Contains("on quit", File.ReadAllText(_game.PrefsFile), StringComparison.Ordinal);

        XVaultPrefs.SetInt("on minimise", 1);
        // Losing focus alone must not write; only minimising does. The header is binary, but
        // reading the file as text still finds the key, since the payload is plain JSON.
        _game.Runtime.NotifyFocus(false);
        Assert.DoesNotContain("on minimise", File.ReadAllText(_game.PrefsFile), StringComparison.Ordinal);
        _game.Runtime.NotifyMinimised();
        Assert.Contains("on minimise", File.ReadAllText(_game.PrefsFile), StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds a well-formed file around any payload, written apart from the store's own code so
    /// that the format is checked independently. Both numbers are little-endian, and the checksum
    /// covers the payload only, not the header.
    /// </summary>
    private static byte[] Image(ReadOnlySpan<byte> payload)
    {
        var image = new byte[16 + payload.Length];
        "SAVEDATA"u8.CopyTo(image);
        // A checksum above int.MaxValue becomes negative in the cast; unchecked keeps its 32 bits
        // as they are, and those bits are what is stored.
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(8), unchecked((int)Crc32.HashToUInt32(payload)));
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(12), payload.Length);
        payload.CopyTo(image.AsSpan(16));
        return image;
    }

    /// <summary>
    /// Overwrites bytes in a copy and leaves the length alone; like the helpers below, it never
    /// changes the array it is given.
    /// </summary>
    private static byte[] Patched(byte[] file, int at, ReadOnlySpan<byte> bytes)
    {
        var copy = file.ToArray();
        bytes.CopyTo(copy.AsSpan(at));
        return copy;
    }

    private static byte[] Flipped(byte[] file, int at)
    {
        var copy = file.ToArray();
        // Flips a single bit, the smallest damage the checksum has to notice.
        copy[at] ^= 0x20;
        return copy;
    }

    /// <summary>
    /// Replaces only the declared length; payload and checksum still match each other, so it is the
    /// length that makes the file bad.
    /// </summary>
    private static byte[] WithLength(byte[] file, int length)
    {
        var copy = file.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(12), length);
        return copy;
    }
}
