/*
 * Pins down how SharedPreferences keeps its values in one scrambled JSON file: its format, key
 * rules, recovery and handling of a bad codeword. The constructor puts a codeword into the game's
 * assets before any access, since the store needs it to read or write. Tests then go through the
 * static SharedPreferences calls and look at the result either through them or directly in the
 * file, by way of Plain. NextRun stands for a restart on the same folders, so that what follows is
 * read from disk and not from the cache.
 */
using System.Text;
using Game.Compliance.Storage;
using Game.Composition;
using Game.Tests.Framework;

namespace Game.Tests.Compliance;

public sealed class SaveFileTests : IDisposable
{
    private const string _codeword = "0123456789ABCDEF0123456789ABCDEF";

    private readonly FrameworkGame _game = new();

    public SaveFileTests() => WriteCodeword(_codeword);

    /// <summary>
    /// Two neighbours of this path matter as well: the name with ~ added is the temporary file of a
    /// write, and the name with .damaged added keeps content that could not be parsed.
    /// </summary>
    private string MainFile => Path.Combine(_game.DataPath, "aak.dat");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_access_creates_the_file_with_an_empty_model_scrambled()
    {
        // The get is what creates the file; without it Plain would find nothing to read.
        Assert.Equal(0, SharedPreferences.GetInt("a", 0));

        Assert.Equal("""{"StringData":[],"IntData":[],"FloatData":[],"BoolData":[]}""", Plain());
        Assert.NotEqual(Plain(), File.ReadAllText(MainFile));
    }

    [Fact]
    public void Values_survive_a_new_run_and_keep_their_own_key_spaces()
    {
        SharedPreferences.SetString("k", "令牌");
        SharedPreferences.SetInt("k", 3);
        SharedPreferences.SetFloat("f", 0.1f);
        SharedPreferences.SetBool("b", true);

        NextRun();

        Assert.Equal("令牌", SharedPreferences.GetString("k", null));
        Assert.Equal(3, SharedPreferences.GetInt("k", 0));
        Assert.Equal(0.1f, SharedPreferences.GetFloat("f", 0));
        Assert.True(SharedPreferences.GetBool("b", false));
        // The key b exists only as a bool, so the int lookup falls back to its default of 5.
        Assert.Equal(5, SharedPreferences.GetInt("b", 5));
        // k is listed twice, once for its text and once for its int, and the order is not the one
        // in which the values were set.
        Assert.Equal(["k", "b", "f", "k"], SharedPreferences.Keys());
    }

    [Fact]
    public void Gets_ignore_letter_case_while_sets_deletes_and_has_do_not()
    {
        SharedPreferences.SetString("Token", "one");
        SharedPreferences.SetString("token", "two");

        // Both entries match TOKEN when case is ignored, and the first one stored wins. Once Token
        // is deleted, the same get finds two.
        Assert.Equal("one", SharedPreferences.GetString("TOKEN", null));
        Assert.Equal(["Token", "token"], SharedPreferences.Keys());
        Assert.False(SharedPreferences.HasKey("TOKEN"));

        SharedPreferences.DeleteKey("Token");

        Assert.Equal("two", SharedPreferences.GetString("TOKEN", null));
        SharedPreferences.DeleteString("token");
        Assert.False(SharedPreferences.HasKeyForString("token"));
    }

    [Fact]
    public void A_null_text_is_appended_and_stored_as_empty_text()
    {
        SharedPreferences.SetString("a", "x");
        // Setting null does not replace the earlier entry for a; it adds a second one with the
        // same key, so the file holds both.
        SharedPreferences.SetString("a", null);

        Assert.Equal("""{"StringData":[{"Key":"a","Value":"x"},{"Key":"a","Value":""}],"IntData":[],"FloatData":[],"BoolData":[]}""", Plain());
    }

    [Fact]
    public void Only_the_temporary_file_left_by_an_interrupted_write_is_recovered()
    {
        SharedPreferences.SetInt("n", 42);
        // Moving the file gives the state after a stop between writing the temporary file and
        // putting it in place: only the ~ file exists. The first get of the next run must move it
        // back, which the two file checks confirm.
        File.Move(MainFile, MainFile + "~");

        NextRun();

        Assert.Equal(42, SharedPreferences.GetInt("n", 0));
        Assert.True(File.Exists(MainFile));
        Assert.False(File.Exists(MainFile + "~"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2]")]
    public void Malformed_content_is_logged_and_replaced_by_an_empty_model(string plain)
    {
        // The text is stored scrambled with the right codeword, so it is the parsing that fails.
        // The second case is valid JSON, but an array where an object is expected.
        SharedPreferences.OverwriteLocalSaveFile(plain);

        Assert.Equal(7, SharedPreferences.GetInt("n", 7));

        Assert.True(_game.Logged("SAVE FILE IN WRONG FORMAT, CREATING NEW SAVE FILE : "));
        Assert.Equal("""{"StringData":[],"IntData":[],"FloatData":[],"BoolData":[]}""", Plain());
        // The rejected content is kept beside the new file, still scrambled, so nothing is lost
        // when the empty model replaces it.
        Assert.Equal(plain, DataScrambler.Scramble(File.ReadAllText(MainFile + ".damaged"), _codeword));
    }

    [Fact]
    public void A_file_scrambled_with_another_codeword_reads_as_empty_and_never_crashes()
    {
        SharedPreferences.SetString("aak.userToken", "t");
        // With the other codeword the opening brace and quote come out as a carriage return and U:
        // '{' ^ '0' is K, and K ^ 'F' is the carriage return. That is no JSON, so the store takes
        // the path for malformed content.
        WriteCodeword("FFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFF");
        NextRun();

        Assert.Null(SharedPreferences.GetString("aak.userToken", null));
        Assert.True(_game.Logged("SAVE FILE IN WRONG FORMAT"));
    }

    [Fact]
    public void Delete_all_leaves_an_empty_file_and_cache()
    {
        SharedPreferences.SetInt("n", 1);

        SharedPreferences.DeleteAll();

        Assert.Empty(SharedPreferences.Keys());
        NextRun();
        Assert.Empty(SharedPreferences.Keys());
    }

    [Fact]
    public void The_scramble_is_its_own_inverse_and_may_make_control_characters()
    {
        // The text has 38 characters, more than the 32 of the codeword, so the round trip also
        // covers the place where the codeword starts over.
        const string text = "{\"Key\":\"aak.user.0123\",\"Value\":\"名字 ·\"}";

        var scrambled = DataScrambler.Scramble(text, _codeword);

        Assert.Equal(text, DataScrambler.Scramble(scrambled, _codeword));
        Assert.Equal((char)('{' ^ '0'), scrambled[0]);
        // Each character is combined by XOR with the codeword character at its place, so the
        // codeword scrambled with itself gives 32 zero characters.
        Assert.Equal(new string('\0', 32), DataScrambler.Scramble(_codeword, _codeword));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("0123456789ABCDEF0123456789ABCDEF", true)]
    [InlineData("0123456789abcdef0123456789abcdef", false)]
    [InlineData("0123456789ABCDEF0123456789ABCDE", false)]
    [InlineData("0123456789ABCDEG0123456789ABCDEF", false)]
    public void A_codeword_is_32_upper_case_hexadecimal_digits(string? codeword, bool valid) => Assert.Equal(valid, CodewordSetting.IsValid(codeword));

    /// <summary>
    /// Reads the asset from the repository's folder, not the one the constructor wrote into this
    /// game's assets.
    /// </summary>
    [Fact]
    public void The_packaged_codeword_is_valid() =>
        Assert.True(CodewordSetting.IsValid(CodewordSetting.Read(new Engine.Assets.AssetLibrary(new Engine.Assets.FolderAssetSource(Support.RepositoryAssets.Folder), _game.Log))));

    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("{\"EncryptionCodeword\":\"0123456789abcdef0123456789abcdef\"}")]
    [InlineData("not json")]
    public void A_missing_or_malformed_codeword_raises_and_leaves_the_file_untouched(string? setting)
    {
        // A value is stored while the codeword is still good, so that there are bytes to compare
        // after the failed accesses.
        SharedPreferences.SetString("aak.userToken", "t");
        var stored = File.ReadAllBytes(MainFile);
        File.Delete(Path.Combine(_game.AssetsPath, CodewordSetting.FileName));
        if (setting is not null)
        {
            _game.WriteAsset(CodewordSetting.FileName, setting);
        }

        // The codeword is taken up by a run, so the changed setting is tested from a new one.
        NextRun();

        // Both the get and the set must raise before they touch the disk. If either took the
        // malformed-content path instead, the player's stored values would be replaced by an empty
        // model.
        Assert.Throws<InvalidDataException>(() => SharedPreferences.GetString("aak.userToken", null));
        Assert.Throws<InvalidDataException>(() => SharedPreferences.SetString("aak.userToken", "u"));
        Assert.Equal(stored, File.ReadAllBytes(MainFile));
        Assert.False(File.Exists(MainFile + "~"));
    }

    private void WriteCodeword(string codeword) => _game.WriteAsset(CodewordSetting.FileName, $"{{\"EncryptionCodeword\": \"{codeword}\"}}");

    // A new run of the game on the same folders: nothing cached.
    private void NextRun() => GameComposition.NewRun(_game.Runtime).Enter();

    /// <summary>
    /// Works because scrambling twice gives the text back, and only for a file written with
    /// _codeword.
    /// </summary>
    private string Plain() => DataScrambler.Scramble(File.ReadAllText(MainFile, Encoding.UTF8), _codeword);
}
