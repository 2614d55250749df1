namespace Engine.Text;

/// <summary>
/// Where a line of a text in Latin letters may start, by the Unicode line-breaking rules (UAX #14)
/// for the classes such a text meets: after spaces, after hyphens and dashes (not a minus before a
/// digit), never before closing punctuation, an ellipsis or a quote mark, never after an opening
/// bracket or inside a word, a number or a word with an apostrophe. The rules' tailorings for other
/// scripts are left out: a text with Chinese or Japanese letters breaks by its language's own opportunities.
/// </summary>
public sealed class LatinBreaks : IBreakOpportunities
{
    public static LatinBreaks Instance { get; } = new();

    private LatinBreaks()
    {
    }

    private enum Class : byte
    {
        Alphabetic,
        Space,
        Glue,
        ZeroWidthSpace,
        Mandatory,
        Combining,
        Hyphen,
        After,
        BeforeAndAfter,
        Ideographic,
        Inseparable,
        Open,
        Close,
        CloseParenthesis,
        Exclamation,
        InfixSeparator,
        Symbol,
        Quotation,
        Numeric,
        Prefix,
        Postfix,
    }

    /// <summary>Whether <paramref name="text"/> is set by these rules: it holds no Chinese or Japanese letter.</summary>
    public static bool Serves(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (char.IsLetter(c) && LineBreakRules.IsWide(c))
            {
                return false;
            }
        }

        return true;
    }

    public void Find(ReadOnlySpan<char> text, Span<BreakOpportunity> found)
    {
        if (text.Length == 0)
        {
            return;
        }

        found[0] = BreakOpportunity.None;
        var lastSeen = ClassOf(text[0]);
        for (var i = 1; i < text.Length; i++)
        {
            var before = ClassOf(text[i - 1]);
            var after = ClassOf(text[i]);
            found[i] = char.IsLowSurrogate(text[i]) || !MayBreak(before, lastSeen, after)
                ? BreakOpportunity.None
                : BreakOpportunity.BetweenWords;
            if (after is not (Class.Space or Class.Combining))
            {
                lastSeen = after;
            }
        }
    }

    // The pair rules in their order; lastSeen is the class before the spaces that end at the boundary (LB14–LB17).
    private static bool MayBreak(Class before, Class lastSeen, Class after)
    {
        if (before == Class.Mandatory)
        {
            return true;
        }

        if (after is Class.Mandatory or Class.Space or Class.ZeroWidthSpace or Class.Combining)
        {
            return false;
        }

        if (before == Class.ZeroWidthSpace || (before == Class.Space && lastSeen == Class.ZeroWidthSpace))
        {
            return true;
        }

        if (before == Class.Glue || (after == Class.Glue && before is not (Class.Space or Class.After or Class.Hyphen)))
        {
            return false;
        }

        if (after is Class.Close or Class.CloseParenthesis or Class.Exclamation or Class.InfixSeparator or Class.Symbol)
        {
            return false;
        }

        if (lastSeen == Class.Open || (lastSeen == Class.Quotation && after == Class.Open) || (lastSeen == Class.BeforeAndAfter && after == Class.BeforeAndAfter))
        {
            return false;
        }

        if (before == Class.Space)
        {
            return true;
        }

        if (after == Class.Quotation || before == Class.Quotation)
        {
            return false;
        }

        return !(after is Class.After or Class.Hyphen or Class.Inseparable || Joins(before, after));
    }

    // Words, numbers and the signs they carry stay together (LB23–LB30).
    private static bool Joins(Class before, Class after) => (before, after) switch
    {
        (Class.Alphabetic or Class.Numeric, Class.Alphabetic or Class.Numeric) => true,
        (Class.Prefix or Class.Postfix, Class.Alphabetic or Class.Numeric or Class.Open or Class.Hyphen) => true,
        (Class.Alphabetic or Class.Numeric, Class.Prefix or Class.Postfix) => true,
        (Class.Open or Class.Hyphen, Class.Numeric) => true,
        (Class.Numeric, Class.Symbol or Class.InfixSeparator) => true,
        (Class.Symbol or Class.InfixSeparator, Class.Numeric) => true,
        (Class.InfixSeparator, Class.Alphabetic) => true,
        (Class.Alphabetic or Class.Numeric, Class.Open) => true,
        (Class.CloseParenthesis, Class.Alphabetic or Class.Numeric) => true,
        (Class.Close or Class.CloseParenthesis, Class.Prefix or Class.Postfix) => true,
        _ => false,
    };

    private static Class ClassOf(char c) => c switch
    {
        '\n' or '\r' or '\u2028' or '\u2029' => Class.Mandatory,
        ' ' or '\t' => Class.Space,
        '\u00A0' or '\u202F' or '\u2007' or '\u2060' or '\u2011' or '\uFEFF' => Class.Glue,
        '\u200B' => Class.ZeroWidthSpace,
        '-' => Class.Hyphen,
        '\u2010' or '\u2012' or '\u2013' or '\u00AD' or '|' => Class.After,
        '\u2014' => Class.BeforeAndAfter,
        '\u2024' or '\u2025' or '\u2026' => Class.Inseparable,
        '(' or '[' or '{' or '\u00A1' or '\u00BF' => Class.Open,
        '}' => Class.Close,
        ')' or ']' => Class.CloseParenthesis,
        '!' or '?' => Class.Exclamation,
        ',' or '.' or ':' or ';' => Class.InfixSeparator,
        '/' => Class.Symbol,
        '"' or '\'' or '\u00AB' or '\u00BB' or '\u2018' or '\u2019' or '\u201C' or '\u201D' or '\u2039' or '\u203A' => Class.Quotation,
        >= '0' and <= '9' => Class.Numeric,
        '$' or '+' or '\\' or '\u00A3' or '\u00A5' or '\u20AC' or '#' => Class.Prefix,
        '%' or '\u2030' or '\u00B0' or '\u00A2' => Class.Postfix,
        _ when char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.EnclosingMark => Class.Combining,
        _ when LineBreakRules.IsWide(c) => Class.Ideographic,
        _ => Class.Alphabetic,
    };
}
