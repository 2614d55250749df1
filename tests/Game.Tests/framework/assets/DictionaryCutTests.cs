/*
 * Tests the cut from two sides. A tiny made-up repository goes through ArchivePacker, and the
 * dictionary is read back from the archive; the shipped dictionary goes through WordCutter
 * directly, and line breaks found with the cut and the whole one are compared. Pack receives just
 * the assets folder but also takes words from the code, so the temporary folder has to copy the
 * repository's layout, with src beside assets.
 */
using System.IO.Compression;
using System.Text;
using AssetPacker;
using Engine.Assets;
using Engine.Logging;
using Engine.Text;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Framework.Assets;

/// <summary>The packer cuts the word dictionary to the words of the repository's texts, keeping how likely each is.</summary>
public sealed class DictionaryCutTests : IDisposable
{
    private readonly TempFolder _repository = new();

    public void Dispose() => _repository.Dispose();

    [Fact]
    public void The_archive_keeps_the_words_of_the_texts_with_the_whole_dictionary_s_total_and_packs_again_for_a_new_word()
    {
        // The counts add up to 30 + 20 + 40 + 10 = 100. No text below holds 田径队, so its line goes,
        // yet its 10 stays in the total; otherwise the remaining words would seem likelier than
        // they are.
        Write("assets/text/dict.txt", "雨伞 30 n\r\n伞柄 20 n\r\n学姐 40 n\r\n田径队 10 n\r\n");
        Write("assets/book1/Sheet1.csv", "I,MainText\n1,学姐的伞柄\n");
        Write("src/Game/Menu.cs", "const string Caption = \"雨伞\";");
        var (assets, archive) = (_repository.File("assets"), _repository.File("out/Qingdeng.pak"));
        Directory.CreateDirectory(Path.GetDirectoryName(archive)!);

        ArchivePacker.Pack(assets, archive);
        // 学姐 and 伞柄 come from the table's sentence and 雨伞 from the code. The kept lines hold their
        // order, and CRLF becomes LF.
        Assert.Equal("@total 100\n雨伞 30 n\n伞柄 20 n\n学姐 40 n\n", Packed(archive));

        // The dictionary file itself is untouched; a new word in a text is enough to make the old
        // cut stale.
        File.AppendAllText(_repository.File("assets/book1/Sheet1.csv"), "2,田径队\n");
        Assert.True(ArchivePacker.Pack(assets, archive));
        Assert.Contains("田径队 10 n\n", Packed(archive), StringComparison.Ordinal);
    }

    [Fact]
    public void The_cut_dictionary_breaks_every_text_of_the_shipped_table_where_the_whole_one_does()
    {
        var repository = Path.GetDirectoryName(RepositoryAssets.Folder)!;
        var whole = File.ReadAllText(Path.Combine(RepositoryAssets.Folder, "text/dict.txt"));
        var cut = WordCutter.CutTo(whole, Words.Texts.SelectMany(texts => texts.Read(repository)));
        var byWhole = new WordBreaks(WordDictionary.Parse([("whole", whole)]));
        var byCut = new WordBreaks(WordDictionary.Parse([("cut", cut)]));

        var texts = ShippedTexts();
        var differing = texts.Where(text => !Breaks(byWhole, text).SequenceEqual(Breaks(byCut, text))).ToArray();

        // Guards the next assertion, which would also pass if the table gave no texts.
        Assert.True(texts.Count > 500);
        Assert.Empty(differing);
        Assert.InRange(Encoding.UTF8.GetByteCount(cut), 1, 100_000);
    }

    /// <summary>
    /// Gathers the text columns of each row. Texts of one character are left out, as they have no
    /// inner place to break. ToList reads everything before the log is disposed.
    /// </summary>
    private static List<string> ShippedTexts()
    {
        using var log = new Log { WriteToConsole = false };
        return ScriptTable.Load(new AssetLibrary(new FolderAssetSource(RepositoryAssets.Folder), log)).Rows
            .SelectMany(row => new[] { row.MainText, row.Sentaku1, row.Sentaku2, row.Sentaku3, row.Else1, row.Else2, row.Else3, row.Else4 })
            .Where(text => text.Length > 1)
            .ToList();
    }

    /// <summary>
    /// Find fills one slot per UTF-16 unit of the text, so two results for the same text have equal
    /// length and compare slot by slot.
    /// </summary>
    private static BreakOpportunity[] Breaks(IBreakOpportunities opportunities, string text)
    {
        var breaks = new BreakOpportunity[text.Length];
        opportunities.Find(text, breaks);
        return breaks;
    }

    private static string Packed(string archive)
    {
        using var zip = ZipFile.OpenRead(archive);
        using var reader = new StreamReader(zip.GetEntry("assets/text/dict.txt")!.Open());
        return reader.ReadToEnd();
    }

    private void Write(string relative, string text)
    {
        var path = _repository.File(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }
}
