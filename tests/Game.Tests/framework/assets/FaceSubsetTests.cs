/*
 * Packs a small repository holding three real faces and a few texts, then opens the packed faces
 * with SkiaSharp to see which characters are left. The constructor copies the faces and writes one
 * text of each kind: a story table, a link configuration, a code file and a translation. Which
 * text a character stands in decides which face must keep it, so changing a text here changes what
 * the tests may expect.
 */
using System.IO.Compression;
using System.Text;
using AssetPacker;
using Game.Tests.Support;
using SkiaSharp;

namespace Game.Tests.Framework.Assets;

/// <summary>The packer cuts the real faces to the characters of the repository's texts.</summary>
public sealed class FaceSubsetTests : IDisposable
{
    private readonly TempFolder _repository = new();
    private readonly string _archive;

    public FaceSubsetTests()
    {
        // The packer also reads texts from src, so assets, src and out lie side by side as in a
        // repository.
        _archive = _repository.File("out/Qingdeng.pak");
        Directory.CreateDirectory(Path.GetDirectoryName(_archive)!);
        Copy(GameFont.Asset);
        Copy(GameFont.Diary);
        Copy(GameFont.Latin);
        Write("assets/book1/Sheet1.csv", "I,MainText\n1,雨の夜\n");
        Write("assets/config/Links.json", "{\"Privacy\":\"隐私\"}");
        Write("src/Game/Menu.cs", "const string Caption = \"菜单\";");
        // The dash and the curly quotes are characters beyond ASCII for the Latin face; a later
        // test looks for the dash there.
        Write("assets/languages/en/story.csv", "Row,Column,Source,Text\n1,MainText,雨の夜,A night of rain — “Kiriha”\n");
    }

    public void Dispose() => _repository.Dispose();

    [Fact]
    public void Each_face_keeps_the_characters_of_its_own_texts_and_no_others()
    {
        ArchivePacker.Pack(_repository.File("assets"), _archive);

        using var ui = PackedFace(GameFont.Asset);
        using var diary = PackedFace(GameFont.Diary);
        // Characters come from the table, the links and the code. 'z', '?', 的 and 们 stand in none
        // of the texts: they are kept as basic or common characters.
        Assert.All("雨の夜隐私菜单Az?的们", c => Assert.True(Has(ui, c), $"the interface lacks {c}"));
        Assert.False(Has(ui, '龘'), "the interface keeps a character that is in no text and not common");
        Assert.All("雨の夜Az?", c => Assert.True(Has(diary, c), $"the diary lacks {c}"));
        // One character each from the links, the code and the common set: the interface face has
        // them, the diary face must not.
        Assert.All("隐菜的", c => Assert.False(Has(diary, c), $"the diary keeps {c}, which no page uses"));
        Assert.True(PackedLength(GameFont.Asset) < new FileInfo(_repository.File("assets/" + GameFont.Asset)).Length / 3);
    }

    // Windows' font system takes no face without a family; the licences reserve the original names.
    [Fact]
    public void Each_cut_face_has_a_family_name_of_ours_and_keeps_its_licence()
    {
        ArchivePacker.Pack(_repository.File("assets"), _archive);

        // Each listed face must be among those the constructor copied, or its entry is missing and
        // PackedFace throws.
        foreach (var face in Faces.All)
        {
            using var typeface = PackedFace(face.Face);
            Assert.Equal(face.Family, typeface.FamilyName);
            Assert.True(Has(typeface, face.Face == GameFont.Latin ? '—' : '雨'));
            // The tag spells "name" in ASCII, the font table that holds family and licence
            // strings. Decoding all of it as big-endian UTF-16 garbles the header but leaves
            // strings at even offsets searchable.
            var names = Encoding.BigEndianUnicode.GetString(typeface.GetTableData(0x6E616D65));
            Assert.Contains("SIL Open Font License", names, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_new_character_in_a_table_or_the_code_cuts_the_faces_again()
    {
        var assets = _repository.File("assets");
        ArchivePacker.Pack(assets, _archive);
        // Sets the baseline: with nothing changed there is no new pack, so the next true result
        // comes from the added character.
        Assert.False(ArchivePacker.Pack(assets, _archive));

        File.AppendAllText(_repository.File("assets/book1/Sheet1.csv"), "2,龘\n");
        Assert.True(ArchivePacker.Pack(assets, _archive));
        using (var diary = PackedFace(GameFont.Diary))
        {
            Assert.True(Has(diary, '龘'));
        }

        // The character stands in a code comment, not in a string, and still counts.
        File.AppendAllText(_repository.File("src/Game/Menu.cs"), "// 鬱");
        Assert.True(ArchivePacker.Pack(assets, _archive));
        using var ui = PackedFace(GameFont.Asset);
        Assert.True(Has(ui, '鬱'));
        Assert.False(ArchivePacker.Pack(assets, _archive));
    }

    /// <summary>
    /// Glyph 0 is the font's "missing" glyph. A single char covers the Basic Multilingual Plane but
    /// no surrogate pairs.
    /// </summary>
    private static bool Has(SKTypeface face, char c)
    {
        using var font = new SKFont(face);
        return font.GetGlyph(c) != 0;
    }

    /// <summary>
    /// Copies the entry into memory, so the face outlives the closed archive. The caller disposes
    /// the face.
    /// </summary>
    private SKTypeface PackedFace(string face)
    {
        using var zip = ZipFile.OpenRead(_archive);
        using var data = new MemoryStream();
        zip.GetEntry("assets/" + face)!.Open().CopyTo(data);
        return SKTypeface.FromData(SKData.CreateCopy(data.ToArray()))!;
    }

    /// <summary>
    /// Length is the uncompressed size, which makes it comparable with the source file's size.
    /// </summary>
    private long PackedLength(string face)
    {
        using var zip = ZipFile.OpenRead(_archive);
        return zip.GetEntry("assets/" + face)!.Length;
    }

    private void Copy(string face)
    {
        var path = _repository.File("assets/" + face);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Copy(Path.Combine(RepositoryAssets.Folder, face), path);
    }

    private void Write(string relative, string text)
    {
        var path = _repository.File(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }
}
