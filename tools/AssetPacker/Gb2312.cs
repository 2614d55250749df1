using System.Globalization;
using System.Text;

namespace AssetPacker;

/// <summary>The characters of GB 2312: its symbols, kana and the 6763 common hanzi.</summary>
public static class Gb2312
{
    public static string Characters { get; } = Decode();

    // Its rows 0xA1–0xF7, each of the cells 0xA1–0xFE; code page 936 extends it with the same codes.
    // Empty cells decode to the private use area or to the fallback's '?'.
    private static string Decode()
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var decoder = Encoding.GetEncoding(936, EncoderFallback.ExceptionFallback, DecoderFallback.ReplacementFallback);
        var text = new StringBuilder();
        for (var row = 0xA1; row <= 0xF7; row++)
        {
            for (var cell = 0xA1; cell <= 0xFE; cell++)
            {
                var character = decoder.GetString([(byte)row, (byte)cell]);
                if (character.Length == 1 && char.GetUnicodeCategory(character[0]) is not (UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned))
                {
                    text.Append(character);
                }
            }
        }

        return text.ToString();
    }
}
