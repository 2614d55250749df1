/*
 * Checks where text is broken into lines, by character rules and by Latin word rules, with and
 * without balancing. Lines does the work: an IBreakOpportunities marks where breaks are allowed,
 * LineBreaker.Break chooses among them and lists the index at which each line starts, and Join
 * cuts the text there. With every character one unit wide, a width is simply a count of
 * characters. Spaces and line breaks stay at the end of their line, so they show up before the "|"
 * in the expected strings.
 */
using Engine.Text;

namespace Engine.Tests.UI;

public class LineBreakTests
{
    // Every character one unit wide, so each case reads as "which lines of a given width".
    [Theory]
    [InlineData("一二三四五六七八", 4, "一二三四|五六七八")]
    [InlineData("一二三四。五六", 4, "一二三|四。五六")]
    [InlineData("一二三四、五六", 4, "一二三|四、五六")]
    [InlineData("一二三」ー六七", 4, "一二|三」ー|六七")]
    [InlineData("きょうは", 2, "きょ|うは")]
    [InlineData("あいうっと", 3, "あい|うっと")]
    [InlineData("カメラァ", 3, "カメ|ラァ")]
    [InlineData("一二三「四五", 4, "一二三|「四五")]
    [InlineData("一二「『三四", 4, "一二|「『三四")]
    [InlineData("他说：“好。”", 4, "他说：|“好。”")]
    [InlineData("hello world", 8, "hello |world")]
    [InlineData("ab cdefghij", 4, "ab |cdef|ghij")]
    [InlineData("the cat sat", 7, "the |cat sat")]
    [InlineData("日本go語", 3, "日本|go語")]
    [InlineData("一二\n三四五", 4, "一二\n|三四五")]
    [InlineData("一二三四    五", 4, "一二三四    |五")]
    [InlineData("。。。。。。", 4, "。。。。|。。")]
    [InlineData("一二三四五", 4, "一二三|四五")]
    [InlineData("一二三四五。", 4, "一二三|四五。")]
    [InlineData("一二三四五\n六七八九十", 4, "一二三|四五\n|六七八|九十")]
    [InlineData("一二三，四", 4, "一二|三，四")]
    public void Lines_break_by_the_rules(string text, float width, string expected)
    {
        // For "一二三四。五六" at width 4 the first four characters fit, but "。" may not start a line, so
        // "四" goes down with it. In "一二三四五" the break comes one earlier than it must, so that the
        // last line is not a single character. Trailing spaces may hang past the width, and a run
        // with no allowed break, like "cdefghij", is cut at the width.
        Assert.Equal(expected, Lines(text, width, balance: false));
    }

    [Theory]
    [InlineData("一二三四五六七八九十", 8, "一二三四五|六七八九十")]
    [InlineData("一二三四五六七八九十一二", 8, "一二三四五六|七八九十一二")]
    [InlineData("一二三四五六七八九十一二三四五六七", 8, "一二三四五六|七八九十一二|三四五六七")]
    [InlineData("一二三四五六\n七", 8, "一二三四五六\n|七")]
    [InlineData("一二三", 8, "一二三")]
    public void Balanced_lines_are_near_equal_and_as_few_as_filling_takes(string text, float width, string expected)
    {
        // Seventeen characters at width 8 need three lines when filled, as 8, 8 and 1 would be;
        // balancing keeps the three and makes them 6, 6 and 5. A line break in the text ends a
        // paragraph, and each paragraph is balanced by itself.
        Assert.Equal(expected, Lines(text, width, balance: true));
    }

    // Balanced, each of these would break at the middle, inside a phrase.
    [Theory]
    [InlineData("一二三，四五六七八九", 8, "一二三，|四五六七八九")]
    [InlineData("一二三四五六，七八九十", 8, "一二三四五六，|七八九十")]
    [InlineData("一，二三四五六七八九十一二", 8, "一，二三四五六|七八九十一二")]
    [InlineData("一二三四五六，七八九十", 6, "一二三四五|六，七八九十")]
    [InlineData("一二三四五六七八，九", 8, "一二三四五|六七八，九")]
    [InlineData("一二三四五——六七八", 8, "一二三四五——|六七八")]
    [InlineData("一二三，四五六七八九\n十", 8, "一二三，|四五六七八九\n|十")]
    public void A_balanced_break_moves_to_a_phrase_end_close_by_that_keeps_every_line_in_the_box(string text, float width, string expected)
    {
        // "一二三，四五六七八九" has ten characters and would split 5 and 5; the comma nearby makes it 4 and
        // 6. At width 6, the comma in "一二三四五六，七八九十" ends seven characters, too many for the box,
        // so the break stays near the middle.
        Assert.Equal(expected, Lines(text, width, balance: true));
    }

    // English by the Unicode rules, every letter one unit wide.
    [Theory]
    [InlineData("a well-kept house", 8, "a well-|kept |house")]
    [InlineData("well-kept", 6, "well-|kept")]
    [InlineData("it was -5 out", 7, "it was |-5 out")]
    [InlineData("Yes, sir. Go on!", 6, "Yes, |sir. |Go on!")]
    [InlineData("He said, \u201CGo.\u201D She went.", 10, "He said, |\u201CGo.\u201D |She went.")]
    [InlineData("I can\u2019t go", 6, "I |can\u2019t |go")]
    [InlineData("wait\u2026 then", 5, "wait\u2026 |then")]
    [InlineData("rain\u2014and then", 6, "rain\u2014|and |then")]
    [InlineData("two\u2014\u2014dashes", 5, "two\u2014\u2014|dashe|s")]
    [InlineData("(at home) now", 5, "(at |home) |now")]
    [InlineData("at 9:30 sharp", 5, "at |9:30 |sharp")]
    [InlineData("and/or not", 4, "and/|or |not")]
    [InlineData("Kirihakiriha", 5, "Kirih|akiri|ha")]
    public void English_breaks_at_spaces_hyphens_and_dashes_never_before_closing_marks_or_inside_words(string text, float width, string expected) =>
        Assert.Equal(expected, Lines(text, width, balance: false, LatinBreaks.Instance));

    // The last line never holds one word alone where the word before it fits there too.
    [Theory]
    [InlineData("she was there all along", 20, "she was there |all along", false)]
    [InlineData("she was there all along", 20, "she was there |all along", true)]
    [InlineData("one two three four five six seven eight", 30, "one two three four |five six seven eight", true)]
    [InlineData("hello world", 8, "hello |world", false)]
    [InlineData("a\nfirst line\nonly", 12, "a\n|first line\n|only", false)]
    public void An_English_paragraph_does_not_end_in_a_lone_word(string text, float width, string expected, bool balance) =>
        Assert.Equal(expected, Lines(text, width, balance, LatinBreaks.Instance));

    [Fact]
    public void No_line_of_real_text_starts_with_closing_punctuation_or_small_kana_nor_ends_with_an_opening_bracket()
    {
        const string text = "「それは、ちょっと……」と彼女は言った。『ねえ、聞いて？』ショックだった。（本当に！）";
        // Each width shifts the breaks along the text, so different marks and small kana come to
        // the edge.
        for (var width = 4; width <= 12; width++)
        {
            var lines = Lines(text, width, balance: false).Split('|');
            // The first line starts where the text does, which is no choice of the breaker;
            // likewise the last line's end is left out below.
            foreach (var line in lines.Skip(1))
            {
                Assert.True(LineBreakRules.CanStartLine(line[0]), $"width {width}: line '{line}' starts with '{line[0]}'");
            }

            foreach (var line in lines.SkipLast(1))
            {
                Assert.True(LineBreakRules.CanEndLine(line[^1]), $"width {width}: line '{line}' ends with '{line[^1]}'");
                // Spaces may hang past the width, so they don't count towards the length.
                Assert.True(line.TrimEnd().Length <= width, $"width {width}: line '{line}' is too long");
            }
        }
    }

    // Every character one unit wide; the lines parted by "|".
    internal static string Lines(string text, float width, bool balance, IBreakOpportunities? opportunities = null)
    {
        // Holds one entry per character, filled by Find before Break reads it. Without rules of
        // its own a caller gets those for characters.
        var breaks = new BreakOpportunity[text.Length];
        (opportunities ?? CharacterBreaks.Instance).Find(text, breaks);
        var starts = new List<int>();
        LineBreaker.Break(text, Enumerable.Repeat(1f, text.Length).ToArray(), breaks, width, balance, starts);
        return Join(text, starts);
    }

    private static string Join(string text, List<int> starts)
    {
        var parts = new List<string>();
        for (var i = 0; i < starts.Count; i++)
        {
            // A line ends where the next one starts, and the last runs to the end of the text:
            // starts of 0 and 3 in seven characters give 0 to 3 and 3 to 7.
            var end = i + 1 < starts.Count ? starts[i + 1] : text.Length;
            parts.Add(text[starts[i]..end]);
        }

        return string.Join("|", parts);
    }
}
