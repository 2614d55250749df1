using System.Buffers.Binary;
using System.Text;
using Engine.Logging;
using Engine.Tests.UI;
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>
/// Text lays out from the face's own metrics, so it breaks into the same lines on every system:
/// not from the tables a system's font service prefers (Windows' put her diary's lines a tenth
/// further apart, off the page's rules), nor from the advances its hinting rounds.
/// </summary>
public sealed class FontAtlasMetricsTests : IDisposable
{
    private static readonly byte[] _diaryFace = File.ReadAllBytes(Path.Combine(UiFixture.AssetsFolder, "fonts", "LXGWWenKai-Regular.ttf"));

    private readonly Log _log = new() { WriteToConsole = false };

    public void Dispose() => _log.Dispose();

    [Fact]
    public void Lines_are_as_far_apart_as_the_face_s_horizontal_header_says_whatever_its_other_tables_say()
    {
        using var diary = new FontAtlas(_diaryFace, "diary", _log);
        using var skewed = new FontAtlas(PreferringTypoMetrics(_diaryFace, ascender: 1100, descender: -400), "skewed", _log);

        // The page's rules are drawn for lines 1.184 of the letters' size apart.
        Assert.Equal(1.184, diary.LineHeight / FontAtlas.BakeSize, 3);
        Assert.Equal(44.544, diary.Ascent, 3);
        Assert.Equal((diary.Ascent, diary.LineHeight), (skewed.Ascent, skewed.LineHeight));
    }

    [Fact]
    public void A_letter_advances_as_the_face_designs_it_not_as_hinting_rounds_it()
    {
        using var diary = new FontAtlas(_diaryFace, "diary", _log);

        // 690 of 1000 units at 48 pixels is 33.12, which hinting makes 33; kept to a 64th of a pixel.
        Assert.Equal(33.125f, diary.GetGlyph('A').Advance);
        Assert.Equal(48f, diary.GetGlyph('她').Advance);
    }

    // The face with its OS/2 table asking for its typographic metrics, set to others than its header's.
    private static byte[] PreferringTypoMetrics(byte[] face, short ascender, short descender)
    {
        var bytes = (byte[])face.Clone();
        var tables = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        var record = Enumerable.Range(0, tables).Select(i => 12 + (i * 16)).Single(r => Encoding.ASCII.GetString(bytes, r, 4) == "OS/2");
        var os2 = bytes.AsSpan((int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(record + 8)));
        BinaryPrimitives.WriteUInt16BigEndian(os2[62..], (ushort)(BinaryPrimitives.ReadUInt16BigEndian(os2[62..]) | 0x80));
        BinaryPrimitives.WriteInt16BigEndian(os2[68..], ascender);
        BinaryPrimitives.WriteInt16BigEndian(os2[70..], descender);
        return bytes;
    }
}
