using System.Globalization;
using System.Text;

namespace Engine.Logging;

/// <summary>Text from outside (a server's answer, an address it sent) as a log line may hold it: quoted, escaped, cut.</summary>
public static class LogText
{
    public const int LongestQuote = 200;

    /// <summary>
    /// The text in quotes, each control or direction character written as \uXXXX (a line break
    /// in it cannot start a forged line), cut after <see cref="LongestQuote"/> characters.
    /// </summary>
    public static string Quoted(string? text)
    {
        if (text is null)
        {
            return "(none)";
        }

        var quoted = new StringBuilder("\"");
        foreach (var character in text.Length > LongestQuote ? text[..LongestQuote] : text)
        {
            if (char.IsControl(character) || char.GetUnicodeCategory(character) == UnicodeCategory.Format || character == '"' || character == '\\')
            {
                quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
            }
            else
            {
                quoted.Append(character);
            }
        }

        quoted.Append('"');
        return text.Length > LongestQuote ? $"{quoted}… ({text.Length - LongestQuote} more characters)" : quoted.ToString();
    }
}
